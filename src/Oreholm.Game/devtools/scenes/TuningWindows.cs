/*
 * Builds one popup whose rows change the running game and two scrolling popups that show values.
 * Each tuning row pairs a read function with a write handler: the control passes the player's
 * change to the handler, and a Watch holds the action that copies the game's value back into the
 * control. Both viewers are framed by Viewer, which ties their filling to the popup's Shown event.
 */
namespace Oreholm.Game;

/// <summary>The panel of live tuning, and the two viewers.</summary>
static class TuningWindows
{
    const float ListWidth = DevPanels.Width - 20;

    public static CheatMenu Tuning()
    {
        // The rows go into the popup while still empty: the menu needs the finished popup, and the
        // handlers in the rows need the menu, so the rows can be filled only at the end.
        var (rows, oneClick) = (Kit.Column(12).Docked(Anchor.Top, 0, -84), Kit.Switch("OneClick"));
        var popup = DevPanels.Window("TuningPopup", "Dev.Tuning", 1276, rows);
        var menu = popup.Node.Add(new CheatMenu { cheatMenuPopup = popup, buildOneClickToggle = oneClick });
        oneClick.ValueChanged += menu.BuildOneClickValueChange;
        rows.Holding(
            DevPanels.Line("Dev.OneClick", oneClick),
            Switch("OnlyMystery", () => GameController.Instance.spawnOnlyMystreryChests, menu.MysteryChestValueChanged),
            Switch("OwnsMystery", () => UserProgress.Current.IsItemPurchased(PremiumItemId.mystery_chest), menu.MysteryChestValueChange),
            Switch("DragonAgain", () => DragonslayerSaleController.Instance.isTest,
                on => DragonslayerSaleController.Instance.SwithcTest(on)),
            Switch("SkinsOn", () => FeaturesState.Instance.SkinsOn, menu.SkinsActivationValueChange),
            Number("MonsterChance", () => MonstersController.Instance.spawnChance, menu.MonsterProbabilityValueChanged),
            Number("EnchantingCost", () => EnchantingMenu.Instance.levelCost, menu.EnchantingCostValueChanged),
            Number("AddExperience", () => 0, menu.AddExperienceValueChanged));
        return menu;
    }

    public static Popup Bonuses()
    {
        // Kept as a list because it is walked twice, once for the labels and once for the rows.
        // The shared order is what puts each label on the line with its own name.
        var names = InGameConfigViewer.Values.Select(value => value.Name).ToList();
        var viewer = new InGameConfigViewer
        {
            labels = [.. names.Select(name => Kit.Text(38, align: TextAlign.End).Named(name).Sized(170, 60))],
        };
        var rows = Kit.Column(8, [.. names.Zip(viewer.labels, (name, label) => DevPanels.Line($"Dev.{name}", label, ListWidth, 96))]);
        return Viewer("BonusesPopup", "Dev.Bonuses", rows, viewer, viewer.OnOpen);
    }

    public static Popup Remote()
    {
        var text = Kit.Body(30, TextAlign.Left).Named("Keys");
        var viewer = new RemoteConfigViewer(text);
        return Viewer("RemotePopup", "Dev.Remote", Kit.Column(0, text), viewer, () =>
        {
            // The text must be filled before it is measured, since its height depends on the
            // content wrapped at ListWidth. The size is worked out again at each opening, so the
            // scrolled content fits what is now shown.
            viewer.ShowInfo();
            text.Sized(ListWidth, text.Measure(ListWidth).Y + 10);
        });
    }

    static Popup Viewer(string name, string title, Node content, Component viewer, Action onOpen)
    {
        var popup = DevPanels.Window(name, title, 1640, Kit.Scroll(content, out var list).Stretched(28, 76, 16, 24));
        popup.Shown += onOpen;
        return popup.With(viewer).With(new SetScrollbar(list));
    }

    static Node Switch(string name, Func<bool> read, Action<bool> write)
    {
        var toggle = Kit.Switch(name);
        // The state is read at the click, not when the row is built, so the handler gets the
        // toggle's position at that moment.
        toggle.Clicked += () => write(toggle.IsOn);
        return DevPanels.Line($"Dev.{name}", toggle.With(new Watch(() => toggle.IsOn = read())));
    }

    // The field goes back to the value in force, so that a refused number is seen to be refused.
    static Node Number(string name, Func<float> read, Action<string> write)
    {
        var field = Kit.NumberField(name, 220);
        // Handlers run in the order they were added, so the write must come first and Show then
        // reads the result. AddExperience reads a constant 0, so its field returns to 0 after each
        // entry.
        field.Submitted += write;
        field.Submitted += _ => Show();
        return DevPanels.Line($"Dev.{name}", field.With(new Watch(Show)));

        void Show() => field.Text = $"{read()}";
    }
}
