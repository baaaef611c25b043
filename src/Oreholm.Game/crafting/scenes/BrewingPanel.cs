/*
 * Builds the brewing stand's panel inside the chest's window and the BrewingMenu that runs it. The
 * four input slots are made first, because both the layout and the menu use them; the layout then
 * yields the labels, bars and buttons. The menu gets these along with parts of the main screen's
 * button, which carries an alert and a mark of work. Last, the two buttons are tied to the menu,
 * and it is placed on a node together with its sound.
 */
using static Oreholm.Game.CraftingScene;

namespace Oreholm.Game;

public static class BrewingPanel
{
    public static BrewingMenu Build(Node panels, Node mainButton)
    {
        // The numbers are places in PotionRecipe.SlotTypes: 0 is the fuel, 2 the bottle, and 1 and
        // 3 are ingredients. A wrong number would give a slot the wrong kind and outline.
        var slots = new BrewingMenu.SlotsGrid(Slot("BrewFuelSlot", 0), Slot("LeftSlot", 1), Slot("CenterSlot", 2), Slot("RightSlot", 3));
        // The brew and speed-up buttons have the same size and place, so showing both at once
        // would put one over the other.
        panels.AddChild(Panel(InventoryType.Brewing,
            Kit.Row(10, slots.leftSlot, slots.centerSlot, slots.rightSlot).Mirroring().At(-202, 208),
            Kit.Icon("station_brewing", 170).At(-372, 36).As(out var icon),
            slots.fuelSlot.At(-202, 36),
            new Node("Bubbles", Bubble(-34, 44, 0), Bubble(8, 62, 0.35f), Bubble(40, 36, 0.7f)).At(-32, -10).As(out var bubbles),
            Kit.Row(2, Kit.Bar(104, 44, Shapes.BlueFill, out var firstHalf), Kit.Bar(104, 44, Shapes.GreenFill, out var secondHalf))
                .Mirroring().At(163, 208),
            Kit.Text(46).Named("Timer").Sized(200, 60).At(163, 150).As(out var timer),
            Input("ResultSlot", 176, view => new BrewingPickUpOnly { view = view }).At(364, 208).As(out var result),
            RecipesButton().Sized(340, 104).Docked(Anchor.Right, -4, 20).As(out var recipes),
            Kit.Picture(Shapes.Rounded, "Potion").Tinted(Look.Purple.Times(0.4f)).Holding(
                Kit.Text(36).Tinted(Look.Yellow).Sized(510, 50).Docked(Anchor.Top, 0, -14).As(out var title),
                new Label(new(32) { Wraps = true }).On("Description").Stretched(30, 64, 30, 20).As(out var description))
                .Sized(548, 232).Docked(Anchor.BottomLeft, 4, 4),
            Kit.ActionButton("BrewButton", "BrewingPopup.Brew").Sized(340, 148).At(282, -180).Spending().As(out var brew),
            Kit.VideoButton("SpeedUpButton", "OvenPopup.SpedUpButton").Sized(340, 148).At(282, -180).As(out var speedUp)).Mirroring());

        // The button passed in must have a child named "Alert", because the result of Find is used
        // without a check. The signs of work lie in two places: bubbles and timer in the panel,
        // the mark on the main screen.
        var stand = new BrewingMenu
        {
            inputs = slots.GetGrid(),
            resultSlot = result,
            startButton = brew,
            speedUpButton = speedUp,
            recipeButton = recipes,
            progressBar = [firstHalf, secondHalf],
            brewingTimer = timer,
            potionTitle = title,
            potionDescription = description,
            brewSfx = PlaySfx.Of("brewing"),
            alert = mainButton.Find("Alert")!,
            signsOfWork = [bubbles, timer.Node, WorkMark(mainButton, "fx_bubble", Motions.Bob)],
            icon = icon,
            defaultIcon = Sprites["station_brewing"],
            imprIcon = Sprites["station_brewing_improved"],
        };
        brew.Clicked += stand.Brew;
        speedUp.Clicked += stand.OnSpeedUpButtonClick;
        return stand.On("BrewingMenu", stand.brewSfx);
    }

    /// <summary>
    /// The name is also the key under which the slot's content is stored, so renaming a slot cuts
    /// it off from what was saved.
    /// </summary>
    static BrewingItemSlot Slot(string name, int cell)
    {
        var kind = PotionRecipe.SlotTypes[cell];
        return Input(name, 160, view => new BrewingItemSlot { view = view, type = kind }, SlotTemplate.PictureOf(kind));
    }

    static Image Bubble(float x, float size, float start) => Kit.Icon("fx_bubble", size).At(x, 0).Playing(new(1.6f, t =>
    {
        // The start shifts each bubble's phase so that they do not rise together, and the
        // remainder wraps it into 0 to 1. With t at 0.8 and a start of 0.35, risen is 0.15: the
        // bubble is 16.5 up and at 0.575 of its size.
        var risen = (t + start) % 1;
        return Pose.Rest.Moved(8 * Ease.Wave(risen), 110 * risen).Scaled(0.5f + 0.5f * risen).Faded(3 * Ease.Arch(risen));
    }, Loops: true));
}
