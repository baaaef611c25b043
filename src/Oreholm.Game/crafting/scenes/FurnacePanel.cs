/*
 * Lays out the furnace window as one tree of nodes and returns the station that runs it. Build
 * catches the slots, bar, timer and buttons with As(out ...) while it declares them, hands them to
 * a MeltingMenuGrid, and then connects the two buttons to that object's methods. No melting is
 * done here: the station works on these same nodes later.
 */
using static Oreholm.Game.CraftingScene;

namespace Oreholm.Game;

public static class FurnacePanel
{
    static readonly SKColor Light = new(249, 236, 192), Dark = new(168, 138, 93);

    /// <summary>
    /// The fire in the window and the mark on the main button share this clip, so a change here
    /// shows in both.
    /// </summary>
    static readonly Clip Flicker =
        new(0.7f, t => Pose.Rest.Scaled(1 - 0.07f * Ease.Wave(t, 2), 1 + 0.12f * Ease.Wave(t, 2)).Turned(4 * Ease.Wave(t)), Loops: true);

    public static MeltingMenuGrid Build(Node panels, Node mainButton)
    {
        // The fire stands on its foot, so its y is 32 and not 76: 32 + 92 / 2 = 78, which puts it
        // over the dim flame behind it.
        panels.AddChild(Panel(InventoryType.Oven,
            Kit.Icon("station_furnace", 240).At(-342, 76).As(out var icon),
            Slot("ResourceSlot", ItemSO.Type.Ore).At(-130, 212).As(out var resource),
            Kit.Icon("icon_flame", 84).Tinted(SKColors.Black.WithAlpha(38)).At(-130, 76),
            Kit.Icon("icon_flame", 92).Named("Fire").Pivoted(Anchor.Bottom).At(-130, 32).Playing(Flicker).As(out var fire),
            Slot("FuelSlot", ItemSO.Type.Fuel).At(-130, -60).As(out var fuel),
            Kit.Heading(34, TextAlign.Start).Translating("OvenPopup.Ore").Sized(190, 46).At(62, 212),
            Kit.Heading(34, TextAlign.Start).Translating("OvenPopup.Fuel").Sized(190, 46).At(62, -60),
            // Outlined in ink, so that the digits read over the light fill and the dark track alike.
            Kit.Bar(310, 80, Shapes.Capsule, out var bar).At(100, 76).Holding(
                Kit.Text(52).Named("Timer").Tinted(Light).Stretched().As(out var timer)),
            Input("ResultSlot", 180, view => new MeltPickUpOnlySlot { view = view }).At(362, 76).As(out var result),
            RecipesButton().Docked(Anchor.TopRight, -4, -4),
            Kit.Row(24,
                Kit.ActionButton("MeltButton", "OvenPopup.Melt").Sized(420, 124).Spending().As(out var melt),
                Kit.VideoButton("SpeedUpButton", "OvenPopup.SpedUpButton").Sized(420, 124).As(out var speedUp))
                    .Mirroring().Docked(Anchor.Bottom, 0, 4)).Mirroring());

        // The order of inputs is fixed: MeltingMenuGrid reads index 0 as the ore and index 1 as
        // the fuel. The main button must already have a child named "Alert".
        var furnace = new MeltingMenuGrid
        {
            inputs = [resource, fuel],
            resultSlot = result,
            startButton = melt,
            speedUpButton = speedUp,
            meltingTimer = new(bar.Tinted(Light), timer, Dark),
            alert = mainButton.Find("Alert")!,
            signsOfWork = [fire.Node, timer.Node, WorkMark(mainButton, "icon_flame", Flicker)],
            icon = icon,
            defaultIcon = Sprites["station_furnace"],
            imprIcon = Sprites["station_furnace_improved"],
        };
        melt.Clicked += furnace.Melt;
        speedUp.Clicked += furnace.OnSpeeUpButtonClick;
        return furnace.On("MeltingMenuGrid");
    }

    /// <summary>
    /// Any kind but Ore gets the picture of a log, so a third kind would need its own case.
    /// </summary>
    static MeltSlot Slot(string name, ItemSO.Type kind) =>
        Input(name, 166, view => new MeltSlot { view = view, type = kind },
            Sprites[kind == ItemSO.Type.Ore ? "block_iron_ore" : "block_log"]);
}
