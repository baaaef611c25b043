/*
 * Checks the shipped tables, texts and pictures against what the game's rules rely on, from
 * translations and recipes to the size of the income. Most tests start a player first and then
 * read the game's static collections while it lives. Many gather problems as a query of sentences
 * and pass it to AssertNone, which fails with the whole list, so one run shows everything that has
 * to be mended. Best and TermsInTables supply figures and terms to several of the checks.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Oreholm.Tests;

/// <summary>The content as it is shipped: whole, consistent, and true to what the rules take for granted.</summary>
public class ContentTests
{
    static IReadOnlyList<ItemSO> Items => ItemsUtils.Instance.items;
    static List<MergePreset> Blocks => MergeCollection.Load().objects;

    [Fact]
    public async Task EveryTableIsReadAtTheStartAndEveryPictureAndSoundCanBeMade()
    {
        // Unread is asked for after a start, when every table that the start reads has been read.
        // What is left over is a file that nobody loads.
        using (Player.New())
            AssertNone(Tables.Unread.Select(file => $"nothing reads {file} at the start: add it to MainScene.ReadLateTables"));
        await Player.Assets.PrepareAll();
    }

    [Fact]
    public void EveryLanguageHasEveryTermWithTheSameArguments()
    {
        var languages = Player.Assets.Texts.Languages;
        // The accusative mark is stripped, so a language with a special form must also have the
        // plain term. Terms that only the tables mention are added, which catches one that is
        // missing from all languages.
        var terms = languages.SelectMany(language => language.Terms.Keys).Select(term => term.Replace(TextUtils.Accusative, ""))
            .Concat(TermsInTables()).Distinct().ToList();

        AssertNone(
            from language in languages
            from term in terms
            let original = languages[0].Terms.GetValueOrDefault(term, "")
            where !language.Terms.TryGetValue(term, out var text) || Arguments(text) != Arguments(original)
            select $"{language.Name} lacks \"{term}\", or has other arguments in it");

        // Only the opening brace and the number are compared, sorted and without repeats, so word
        // order and number formats may differ between languages: "{1} of {0}" and "{0:N0}/{1}"
        // both give "{0 {1".
        static string Arguments(string text) =>
            string.Join(' ', Regex.Matches(text, @"\{\d+").Select(match => match.Value).Distinct().Order());
    }

    [Fact]
    public void EveryTagInTheTextsIsKnownClosedAndShowsAPictureThatExists()
    {
        AssertNone(
            from language in Player.Assets.Texts.Languages
            from term in language.Terms
            from problem in TagProblems(term.Value)
            select $"{language.Name} \"{term.Key}\": {problem}");

        // Walks the tags from left to right with a stack of the open ones. A sprite tag stands
        // alone and is never pushed, so it needs no closing tag.
        static IEnumerable<string> TagProblems(string text)
        {
            var open = new Stack<string>();
            foreach (Match tag in Regex.Matches(text, @"<(?<close>/)?(?<name>[a-z]+)(=(?<value>[^>]*))?>"))
            {
                var (name, value) = (tag.Groups["name"].Value, tag.Groups["value"].Value);
                // An opening b, color or size counts only if parsing it before an "x" gives
                // something other than a plain span. A value that labels can't read changes
                // nothing, so it is reported as an unknown tag.
                if (tag.Groups["close"].Success)
                {
                    // Tags must close in reverse order: in "<b><size=2></b>" the pop yields size,
                    // which isn't b, and the closing tag is reported.
                    if (!open.TryPop(out var opened) || opened != name) yield return $"{tag.Value} closes nothing";
                }
                else if (name == "sprite")
                {
                    // A number stands for a picture with a prefix, so the value 3 is looked up as
                    // "inline_3".
                    if (Player.Assets.Sprites.Find(int.TryParse(value, out _) ? "inline_" + value : value) is null)
                        yield return $"there is no picture \"{value}\"";
                }
                else if (name is "b" or "color" or "size" && RichText.Parse(tag.Value + "x", SKColors.Transparent, false)[0]
                    != new TextSpan("x", SKColors.Transparent, 1, false)) open.Push(name);
                else yield return $"{tag.Value} is not a tag that labels know";
            }
            if (open.TryPeek(out var unclosed)) yield return $"<{unclosed}> is never closed";
        }
    }

    [Fact]
    public void BlocksAndMonstersYieldAllThatTheRecipesNeed()
    {
        using var player = Player.New();
        // Only what can really fall counts: the monster needs a chance above zero, and the drop a
        // probability above zero and no inactive mark.
        var drops = MonstersController.Instance.presets.Where(monster => monster.ChanceHighLevel > 0).SelectMany(monster => monster.Drop)
            .Where(drop => drop.probability > 0 && !drop.isInactive);
        HashSet<ItemSO> owned = [.. Blocks.Select(block => block.Item), .. drops.Select(drop => drop.item)];
        // Crafting, melting and potions are brought to one shape, needs and yield. OfType drops
        // the empty cells of a crafting grid, which would otherwise count as a need for null.
        List<(ItemSO[] Needs, ItemSO Yields)> recipes =
        [
            .. RecipeGrid.All.Select(recipe => (recipe.Cells.OfType<ItemSO>().ToArray(), recipe.output)),
            .. MeltRecipeGrid.All.Select(recipe => (new[] { recipe.resource, recipe.fuel }, recipe.output)),
            .. PotionRecipe.All.Select(recipe => (recipe.Cells, recipe.result)),
        ];

        // Grows the owned set by one new item a pass: a log allows planks, and planks then allow
        // sticks. When nothing more can be made, Find returns a default tuple whose Yields is
        // null, and the loop ends.
        while (recipes.Find(recipe => owned.IsSupersetOf(recipe.Needs) && !owned.Contains(recipe.Yields)).Yields is { } made)
            owned.Add(made);

        // Whatever a recipe needs and the finished set lacks can't be obtained by any chain of
        // recipes.
        AssertNone(recipes.SelectMany(recipe => recipe.Needs).Except(owned).Select(item => $"nothing yields \"{item}\""));
    }

    [Fact]
    public void NoRecipeHidesAnotherAndEveryFuelMeltsEveryOre()
    {
        using var player = Player.New();
        // Looking up a recipe's own cells must return that very recipe. If another one matches the
        // same cells first, Same fails.
        Assert.All(RecipeGrid.All, recipe => Assert.Same(recipe, RecipeGrid.Matching(recipe.Cells)));
        Assert.All(PotionRecipe.All, recipe => Assert.Same(recipe, PotionRecipe.Matching(recipe.Cells)));
        AssertNone(
            from ore in Blocks.Select(block => block.Item).Where(item => item.type == ItemSO.Type.Ore)
            from fuel in Blocks.Select(block => block.Item).Where(item => item.type == ItemSO.Type.Fuel)
            where MeltRecipeGrid.Matching(ore, fuel, 1) is null
            select $"\"{fuel}\" doesn't melt \"{ore}\"");

        // A job is saved by its recipe's name.
        Assert.Distinct(MeltRecipeGrid.All.Select(recipe => recipe.name).Concat(PotionRecipe.All.Select(recipe => recipe.name)));
    }

    [Fact]
    public void TheFirstStepsAreWhereTheTutorialExpectsThem()
    {
        using var player = Player.New();
        var (log, plank, stick) = (Blocks[1].Item, ItemsUtils.Require("Plank"), ItemsUtils.Require("Stick"));

        // These positions in the lists are fixed expectations, so putting a new block or monster
        // in front of them breaks this test.
        Assert.Equal(("Log", "Birch", "zombie"), (log.name, Blocks[8].Item.name, MonstersController.Instance.presets[0].Id));
        Assert.Equal(ItemSO.Type.Fuel, Assert.Single(Blocks, block => block.EngTitle == "Coal").Item.type);
        Assert.Equal((plank, 4), (Crafted((4, log))?.output, Crafted((4, log))?.outputAmount));
        Assert.Equal("GR_Stick", Crafted((4, plank), (7, plank))?.name);
        Assert.Equal("GR_Wooden_Sword", Crafted((1, plank), (4, plank), (7, stick))?.name);

        // Fills nine cells from the few that are named. For a cell without an entry FirstOrDefault
        // gives a default tuple, whose Item is null, and that is an empty cell.
        static RecipeGrid? Crafted(params (int Cell, ItemSO Item)[] placed) =>
            RecipeGrid.Matching([.. Enumerable.Range(0, 9).Select(cell => placed.FirstOrDefault(it => it.Cell == cell).Item)]);
    }

    [Fact]
    public void EveryBlockComesBackOutOfTheChestAsItselfAndEachOreComesInItsTime()
    {
        using var player = Player.New();
        // Each block's level must equal its index in the merge list, without gaps or repeats.
        // Inserting a block means renumbering all that follow.
        Assert.Equal(Enumerable.Range(0, Blocks.Count), Blocks.Select(block => block.Item.level));
        Assert.All(Blocks, block => Assert.True(block.Item.IsBlock()));
        // The three ranges adjoin without overlapping, which also fixes the order: iron, then
        // gold, then diamond.
        Assert.InRange(ItemsUtils.Require("Iron Ore").level, 0, 20);
        Assert.InRange(ItemsUtils.Require("Gold Ore").level, 21, 44);
        Assert.InRange(ItemsUtils.Require("Diamond Ore").level, 45, 65);
    }

    [Fact]
    public void AllGearCanBeShownAndEnchantedAndEveryEffectHasItsPotion()
    {
        using var player = Player.New();
        // The default character's baked size and origin are the frame that every worn piece except
        // a bow has to match.
        var character = Player.Assets.Sprites["character_default"].Baked;

        Assert.All(Items.Where(item => item.IsEquipment()), gear =>
        {
            Assert.Contains(Enchantment.All, enchantment => enchantment.Type == gear.type);
            // A multiplier for critical hits is only accepted on gear that also has damage of its
            // own.
            if (Best([gear], ItemBonus.BonusType.CritMultiplier) > 0) Assert.True(Best([gear], ItemBonus.BonusType.Damage) > 0);
            if (gear.type == ItemSO.Type.Bow) Assert.True(gear is { ShotOnSprite: not null, ShotOffSprite: not null });
            else
            {
                // Anything that sticks out of the shared frame would shift the piece on the body.
                var worn = Assert.IsType<ArtSprite>(gear.equipSprite).Baked;
                Assert.Equal((character.Width, character.Height, character.Origin), (worn.Width, worn.Height, worn.Origin));
            }
        });
        // Only a potion's first bonus is counted, so an effect that appears solely as a second
        // bonus still fails the test.
        var effects = Items.OfType<PotionSO>().Select(potion => potion.PotionBonuses[0].type);
        Assert.Empty(Enum.GetValues<PotionBonus.PotionBonusType>().Except(effects));
    }

    [Fact]
    public void TheDescriptionsOfEnchantmentsAndPotionsQuoteTheirValuesInEveryLanguage()
    {
        using var player = Player.New();
        // A value of 0.25 must appear as 25, and one of 1.5 as 1.5. The pattern refuses a
        // neighbouring digit or dot, so 5 isn't found inside 15 or 0.5, and a sentence can't end
        // in a full stop right after the number. Potions whose value is 0 have nothing to quote.
        var quoted = Enchantment.All.Select(enchantment => (enchantment.LocalizationKey, enchantment.Bonus.value))
            .Concat(Items.OfType<PotionSO>().Where(potion => potion.PotionBonuses[0].value != 0)
                .Select(potion => (potion.localizationDescriptionKey, potion.PotionBonuses[0].value)));

        // A share below one is written as a percentage.
        AssertNone(
            from language in Player.Assets.Texts.Languages
            from (string Term, float Value) description in quoted
            let number = (description.Value < 1 ? description.Value * 100 : description.Value).ToString(CultureInfo.InvariantCulture)
            where !Regex.IsMatch(language.Terms[description.Term], $@"(?<![\d.]){Regex.Escape(number)}(?![\d.])")
            select $"{language.Name} \"{description.Term}\" doesn't say {number}");
    }

    [Fact]
    public void TheBestGearLeavesATapPerBlockAndItsIncomeFarFromOverflow()
    {
        using var player = Player.New();
        var kinds = Items.Where(item => item.IsEquipment()).GroupBy(item => item.type).ToList();
        // Takes the best piece of each kind, as if all were worn together. Reductions of 2 and 3
        // against a counter of 6 would leave one tap; a sum equal to the counter fails.
        Assert.True(kinds.Sum(kind => Best(kind, ItemBonus.BonusType.ReduceTap)) < Tables.Load<FieldSettings>("Field").defaultTapCounter);

        const double Cells = 25, Booster = 2, TenHours = 10 * 3600, RoomToSpare = 8;
        var village = VillageBonusPreset.All.SelectMany(bonus => bonus.Levels).Where(level => level.bonus == VillageBonus.PassiveIncome);
        // Gear adds up across kinds, but only the single highest village level is added. A total
        // of 150 percent multiplies the income by 2.5.
        var percent = kinds.Sum(kind => kind.Max(gear => gear.income)) + village.Max(level => level.value);
        var income = Blocks.Max(block => block.GoldPerSecond) * Cells * (1 + percent / 100) * Booster;
        // Ten hours with eightfold room make 288,000 seconds, so the limit is about 6.4e13 gold a
        // second.
        Assert.True(income * TenHours * RoomToSpare < ulong.MaxValue, $"{income} gold a second is too much");
    }

    [Fact]
    public void NoMergeOfTheFirstEveningLowersTheIncome()
    {
        const int LastDoubledLevel = 28;
        using var player = Player.New();
        // A merge turns two blocks into one of the next level, so that one must earn at least what
        // the pair did: two blocks of 3 need a 6. Levels 1 to 28 are held to this, each against
        // the one below.
        Assert.All(Enumerable.Range(1, LastDoubledLevel),
            level => Assert.True(Blocks[level].GoldPerSecond >= 2 * Blocks[level - 1].GoldPerSecond));
    }

    /// <summary>
    /// Bonuses of the type are summed within a piece, then the highest piece wins. Gear without
    /// such a bonus counts as 0, but an empty sequence makes Max throw.
    /// </summary>
    static float Best(IEnumerable<ItemSO> gear, ItemBonus.BonusType type) =>
        gear.Max(item => item.bonuses.Where(bonus => bonus.type == type).Sum(bonus => bonus.value));

    // A term has a dot and stands in a field named like "localizationKey" or "locTitle", so new tables are covered too.
    // Of a numbered series, the first is looked for.
    static IEnumerable<string> TermsInTables()
    {
        var folder = Player.Assets.Folder;
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        return folder.Files("tables", "*.json").SelectMany(file => Terms(JsonElement.Parse(folder.Read(file), options), field: ""));

        // Descends with the name of the nearest member, and array elements keep the name of their
        // array, so lists of terms are found too. The capital after "loc" matters: "locTitle" is
        // taken, "location" is not.
        static IEnumerable<string> Terms(JsonElement value, string field) => value.ValueKind switch
        {
            JsonValueKind.Object => value.EnumerateObject().SelectMany(member => Terms(member.Value, member.Name)),
            JsonValueKind.Array => value.EnumerateArray().SelectMany(element => Terms(element, field)),
            JsonValueKind.String when value.GetString() is { } term && term.Contains('.')
                && Regex.IsMatch(field, "^loc[A-Z]|Key$|[tT]erm$") =>
                [term.Replace("{0}", "1")],
            _ => [],
        };
    }

    static void AssertNone(IEnumerable<string> problems)
    {
        // Joining is what runs the query, so callers must get here while the player that it reads
        // from is still alive.
        if (string.Join('\n', problems) is { Length: > 0 } list) Assert.Fail(list);
    }
}
