/*
 * Builds the main play area and gives its parts to the GameController, which runs the game on
 * them. Build fills the header with level, experience and income, the stage with the field, and
 * the footer with tap button and stats, collecting each part the hub needs on the way. It then
 * creates the hub with these parts, the effects as callbacks, and a player for each sound. Stat,
 * Income and NotificationPopup build the smaller pieces.
 */
using ColorType = Oreholm.Game.SetThemeColor.ColorType;

namespace Oreholm.Game;

/// <summary>The merge field, the tap button and the level bar, wired to the hub.</summary>
public static class FieldScene
{
    /// <summary>
    /// The pictures are numbered from 1 but stored from index 0, so tapSprites[0] is tap_rock_1 and
    /// the last is tap_rock_10. A different count needs as many sprites.
    /// </summary>
    const int TapPictures = 10;

    /// <summary>
    /// Ends at a scale of 0.94, just where Big starts, so that the field can go from one clip to
    /// the other without a jump.
    /// </summary>
    static readonly Clip Small = new(0.2f, t => Pose.Rest.Scaled(1 - 0.06f * Ease.Out(t)));
    static readonly Clip Big = new(0.25f, t => Pose.Rest.Scaled(0.94f + 0.06f * Ease.Back(t)));
    /// <summary>
    /// Squashes and widens the rock at once, with a flash that fades from 0.35 to nothing over the
    /// 0.22 seconds.
    /// </summary>
    static readonly Clip Struck = new(0.22f, t =>
        Pose.Rest.Scaled(1 + 0.22f * Ease.Wobble(t, 1), 1 - 0.3f * Ease.Wobble(t, 1)).Flashed(0.35f * (1 - t)));
    /// <summary>
    /// The first 0.6 of the loop, 0.66 seconds, turns the pickaxe slowly back to -30 degrees, and
    /// the remaining 0.44 swing it forward. Both halves meet at -30, so a change to one angle must
    /// be made in the other too.
    /// </summary>
    static readonly Clip Swing = new(1.1f, t => Pose.Rest.Turned(t < 0.6f
        ? -30 * Ease.InOut(t / 0.6f)
        : -30 + 75 * Ease.Arch(Ease.Out((t - 0.6f) / 0.4f) * 0.87f)), Loops: true);

    /// <summary>
    /// The layout has to come before the hub, whose initialiser uses the parts that the layout
    /// yields.
    /// </summary>
    public static GameController Build(MainScreen screen)
    {
        // The experience text is held by the bar itself, so it moves along with it.
        screen.Header.Holding(
            Kit.Bar(570, 58, Shapes.GreenFill, out var experienceBar).At(Anchor.Top, -128, -180)
                .Holding(Kit.Text(34).Stretched(30, 0, 16, 0).As(out var experience)),
            Kit.Picture(ButtonFace.Blue.Normal, "Level").Sized(112).At(Anchor.Top, -446, -180)
                .Holding(Kit.Text(54).Stretched(12, 6, 12, 16).As(out var level)),
            Income().At(Anchor.Top, 342, -180));

        // The animator is on the whole frame, so soil, blocks and effects shrink and grow as one.
        // Effects has a layer of its own in front, so that chips and dust fly over the blocks.
        screen.Stage.Holding(Kit.Frame(
            Kit.Picture(Soil.Bed, "Soil").With(new SetThemeColor(ColorType.Field)).Stretched(26, 28, 26, 40),
            new Node("Field").Sized(920).At(0, 4).As(out var field),
            new Node("Effects").InFront(Layers.Effects).As(out var effects))
            .Named("FieldFrame").Sized(996, 1010).With(new Animator(("Small", Small), ("Big", Big)).As(out var fieldAnimator)));

        // The button gets no click here, as the hub is given the button itself. Everything on it
        // sits in BlockTab, which MonsterTemplate gets as one node along with the button. The
        // rock's pivot is near its base, so that a blow presses it down onto its shadow.
        screen.Footer.Holding(
            Kit.Button("TapButton", ButtonFace.Green, null,
                new Node("BlockTab",
                    Kit.Picture(Shapes.Shadow).Sized(210, 60).At(-62, -72),
                    Kit.Icon(210).Named("Rock").Pivoted(new(0.5f, 0.1f)).At(-62, -78)
                        .With(new Animator(("Tap", Struck), ("Full", Motions.Shake)).As(out var rockAnimator)).As(out var rock),
                    Kit.Icon("icon_pickaxe", 120).Named("IdleHint").Pivoted(new(0.85f, 0.15f)).At(60, 20)
                        .Playing(Swing).Hidden().As(out var idleHint),
                    Kit.Icon(BoxSprites.Of(BrickType.Default), 112).Named("NextBlock").At(132, 46).As(out var nextBlock),
                    Kit.Pill(116, 66).Captioned(48, out var tapsLeft).At(132, -56)).Stretched().As(out var blockTab))
                .Sized(436, 262).At(Anchor.Bottom, 0, 165).As(out var tapButton),
            Kit.Pill(268, 84,
                Stat("icon_sword", -86, out var damage),
                Stat("icon_pickaxe", 0, out var taps),
                Stat("icon_block_up", 86, out var blockLevel)).Named("Stats").Mirroring().At(Anchor.Bottom, -377, 70));
        // The button's own click sound is off; the hub has tapSfx for a tap.
        tapButton.IsSilent = true;

        // Made before the hub, because each Sfx call in the initialiser below adds a player to it.
        // On then hangs the filled node under the hub's.
        var sounds = new Node("Sounds");
        // Cells and blocks are passed as methods, so the hub can make as many as it needs. The
        // effects read the sprites when they run, so chips match the box or rock of that moment.
        // The dust waits 0.15 seconds, until the Spawn clip begins its squash; change the two
        // together. Hit, kill, critical hit and arrival of a monster share one sound, but each has
        // its own player and pitch spread.
        return new GameController
        {
            notificationPopup = screen.AddPopup(NotificationPopup(out var message)),
            notificationMessage = message,
            loader = VillageScene.Loader(screen),

            fieldTransform = field,
            fieldAnimator = fieldAnimator,
            emptyBrickTemplate = BrickTemplate.Cell,
            brickTemplate = BrickTemplate.Block,
            chestButton = screen.ChestButton.Node,
            chestButtonAnimator = screen.ChestButton.Node.Add(
                new Animator(("isHighlighted", Motions.Pulse), ("isAccepted", Motions.Bump), ("isDeclined", Motions.Shake))),
            spawnEffect = brick => brick.After(0.15f, () => Effects.Dust().PlayAt(effects, brick.Node.WorldPosition)),
            openEffect = brick => Effects.Chips(brick.box.Sprite).PlayAt(effects, brick.Node.WorldPosition),
            mergeEffect = brick => Effects.Chips(brick.icon.Sprite).PlayAt(effects, brick.Node.WorldPosition),

            tapButton = tapButton,
            monsterView = MonsterTemplate.Build(tapButton, blockTab),
            tapBtnImage = rock,
            tabButtonAnimator = rockAnimator,
            tabButtonIdleAnimator = idleHint.Node,
            BricksInTap = nextBlock,
            boxTimer = tapsLeft,
            tapSprites = [.. Enumerable.Range(1, TapPictures).Select(left => Sprites[$"tap_rock_{left}"])],
            tapEffect = point => new Burst { ChipsOf = rock.Sprite, Count = 7, Life = 0.45f, Lift = 420, Gravity = 2200 }
                .On("Chips").PlayAt(effects, point),
            normalTap = Sounds["tap"],
            finalTap = Sounds["tap_final"],

            levelText = level,
            expirienceText = experience,
            expirienceProgressor = experienceBar,
            damageStatText = damage,
            pickaxeStatText = taps,
            blockStatText = blockLevel,

            tapSfx = Sfx("tap", 0.1f),
            landingSfx = Sfx("landing", 0.08f),
            defaultBrickOpenSfx = Sfx("box_open", 0.08f),
            randomBrickOpenSfx = Sfx("gift_open"),
            mergingSfx = Sfx("merge", 0.06f),
            levelUpSfx = Sfx("level_up"),
            menuClickSfx = Sfx("menu_click", 0.03f),
            clickSfx = Sfx("click", 0.03f),
            storePurchaseSfx = Sfx("purchase"),
            purchaseDeclineSfx = Sfx("decline"),
            giftGotSfx = Sfx("gift"),
            mineExplosionSfx = Sfx("explosion", 0.05f),
            monsterHitSfx = Sfx("hit", 0.08f),
            monsterDieSfx = Sfx("hit"),
            monsterCritSfx = Sfx("hit", 0.05f),
            monsterSpawnSfx = Sfx("hit"),
            itemMoveSfx = Sfx("item_move", 0.08f),
            chestAcceptSfx = Sfx("chest_accept"),
            chestDeclineSfx = Sfx("chest_decline"),
            potionSipSfx = Sfx("potion_sip"),
            startFurnanceSfx = Sfx("furnace_start"),
            workFurnanceSfx = Sfx("furnace_work"),
            armorCraftedSfx = Sfx("crafted_armor"),
            weaponCraftedSfx = Sfx("crafted_weapon"),
            pickaxeCraftedSfx = Sfx("crafted_pickaxe"),
        }.On("MergeField", sounds); // The node's name is the key of the saved field.

        // Without a spread the sound keeps its pitch. Sounds that repeat often, such as taps and
        // merges, are given a small one.
        PlaySfx Sfx(string sound, float pitchSpread = 0) => sounds.AddChild(PlaySfx.Of(sound, pitchSpread));
    }

    static Image Income()
    {
        // Kept in a variable, because the counter sits on the label inside the pill and yet
        // changes the pill's own sprite and colour.
        var pill = Kit.Pill(320, 64).Named("Income");
        return pill.Holding(Kit.Text(36).Tinted(Look.Yellow).Stretched(18, 0, 18, 0).With(new CoinsPerSecondCounter
        {
            panelImage = pill,
            defaultSprite = Shapes.Pill,
            defaultColor = SKColors.White,
            boostSprite = Shapes.Capsule,
            boostColor = Look.Purple,
        }));
    }

    /// <summary>
    /// The icon stands above its number, both centred on x. At 86 a label of 88 reaches out to 130,
    /// just inside the half width of 134 of the pill that holds the three.
    /// </summary>
    static Node Stat(string icon, float x, out Label value) =>
        new Node("Stat", Kit.Icon(icon, 46).At(0, 24), Kit.Text(30).Sized(88, 38).At(0, -18).As(out value)).At(x, 0);

    static Popup NotificationPopup(out Label message)
    {
        // It has a layer of its own, so that a message can show over other popups.
        var popup = Kit.Dialog("NotificationPopup", title: null, 860, 680,
            Kit.Icon("mascot", 300).At(Anchor.Top, 14, 16),
            Kit.Body(42).Stretched(40, 140, 40, 170).As(out message),
            Kit.ActionButton("OkButton", "Common.Ok").Docked(Anchor.Bottom, 0, 36).As(out var ok)).InFront(Layers.Notification);
        // Added afterwards, since the popup doesn't exist yet while its button is being built. Ok
        // closes the message and does nothing else.
        ok.Clicked += popup.Hide;
        return popup;
    }
}
