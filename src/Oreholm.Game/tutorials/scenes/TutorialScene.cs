/*
 * Creates the tutorials' objects and hands them the buttons, popups and nodes that they point at,
 * found by name in the main screen. Build makes the guide with its overlay, then one village
 * controller and the first-run controller, and joins them with the starting tutorials under one
 * node. The lookups run at once, so the views and popups must exist beforehand, under the names
 * used here. The reward and greeting popups are the exceptions: they are made here and added to
 * the screen.
 */
namespace Oreholm.Game;

/// <summary>Wires the four tutorials to the screens that they explain, so it is built after those.</summary>
public static class TutorialScene
{
    public static Node Build(MainScreen screen, GameController hub)
    {
        // The overlay goes on the screen's own node, in front of the rest but ignoring the
        // pointer, so that presses reach the buttons it explains.
        var guide = new TutorialGuide
        {
            overlay = screen.Node.AddChild(
                new TutorialOverlay().On("TutorialOverlay").Stretched().IgnoringPointer().InFront(Layers.Tutorial)),
            fieldView = screen.View,
            settingsButton = screen.View.Find("SettingsButton")!,
        };
        var newBlockPopup = screen.Popups.Require<Popup>("NewBlockPopup");
        // One controller serves both village tutorials. A second call would repeat the lookups and
        // add another greeting popup to the screen.
        var village = Village(screen);
        // The hub keeps the same controller that goes under the Tutorials node below, so the two
        // must not be built separately.
        hub.tutorialController = FirstRun(screen, newBlockPopup);

        return guide.On("Tutorials",
            hub.tutorialController,
            new StartVillageTutorial { village = village }.On("VillageTutorial"),
            new StartCollectibleTutorial { village = village, newBlockPopup = newBlockPopup }.On("CollectibleTutorial"),
            new StartStoreTutorial { storeButton = screen.Footer.Require<Button>("StoreButton") }.On("StoreTutorial")).Node;
    }

    static TutorialController FirstRun(MainScreen screen, Popup newBlockPopup)
    {
        var (prize, sword) = (ItemsUtils.Require("Wooden Boots"), ItemsUtils.Require("Wooden Sword"));
        var chest = screen.Popups.Require<Popup>("InventoryPopup").Window!;
        // Looks at the window's direct children and throws unless exactly one has this name. The
        // workbench and inventory parts share the node, as both lessons take place in the same
        // window.
        var closeChest = chest.Children.Single(child => child.Name == "CloseButton");
        var firstRun = new TutorialController
        {
            rewardItem = prize,
            rewardWindow = screen.AddPopup(RewardWindow(prize, out var take)),
            newBlockPopup = newBlockPopup,
            tasksButton = screen.Footer.Require<Button>("TasksButton"),
            workbenchButton = screen.RowButton("WorkbenchButton"),
            tasks = new() { taskListPanel = screen.Popups.Require<TaskListPanel>("TasksPopup") },
            workbench = new()
            {
                log = ItemsUtils.Require("Log"),
                plank = ItemsUtils.Require("Plank"),
                stick = ItemsUtils.Require("Stick"),
                sword = sword,
                closeButton = closeChest,
            },
            inventory = new() { sword = sword, closeButton = closeChest, character = chest.Find("Figure")! },
        };
        // The button comes out of RewardWindow while the controller is still being initialised, so
        // the handler can be attached only once firstRun exists.
        take.Clicked += firstRun.GetReward;
        return firstRun.On("FirstRunTutorial");
    }

    static VillageTutorialController Village(MainScreen screen)
    {
        var view = screen.Node.Find("VillageView")!;
        // The garden's buttons and its goods production are sought inside this node, so that those
        // of another building cannot be picked up. The building data is found apart from it, by
        // the key garden1, and its first level is the one that the tutorial builds.
        var garden = view.Find("garden1")!;
        return new()
        {
            splineSnapping = view.All<SplineSnapping>()[0],
            villageButton = screen.RowButton("VillageButton"),
            exitButton = view.Require<Button>("VillageExitButton"),
            gardenButton = garden.Require<Button>("GardenButton"),
            collectGoodsButton = garden.Require<Button>("CollectButton"),
            watchTowerButton = view.Require<Button>("WatchTower"),
            gardenBuildInfo = OrdinaryBuilding.All.Single(building => building.key == "garden1").levels[0],
            watchTowerInfo = CollectibleBuilding.All.Single(building => building.key == "watchtower").levels[0],
            goodsCounter = view.Find("GoodsCounter")!,
            bricksCounter = view.Find("BricksCounter")!,
            goodsProductionBehaviour = garden.All<GoodsProductionBehaviour>()[0],
            gardenPopup = view.Require<BuildingPopup>("BuildingPopup"),
            watchTowerPopup = view.Require<CollectibleBuildingPopupHelper>("CollectiblePopup"),
            maskotMessage = screen.AddPopup(Greeting()),
            gardenBuiltWindow = view.Require<Popup>("BuiltWindow"),
            watchTowerBuiltWindow = view.Require<Popup>("CollectibleBuiltWindow"),
            informationalPopup = view.Require<Popup>("InformationalPopup"),
        };
    }

    /// <summary>
    /// The button is handed out because its click belongs to the controller, which does not exist
    /// yet. The gold caption is bound to a lambda over RewardGold, so it follows that value instead
    /// of repeating the number.
    /// </summary>
    static Popup RewardWindow(ItemSO prize, out KitButton take)
    {
        return Kit.Dialog("TutorialRewardPopup", "Tutorial.Victory", 900, 940,
            Kit.Body(40).Translating("Tutorial.Reward").Sized(760, 120).Docked(Anchor.Top, 0, -76),
            Kit.Mirrored(
                Prize("Gold", -200, Sprites["icon_coin"], Kit.Heading(44).Bind(() => $"{TutorialController.RewardGold}")),
                Prize("Item", 200, prize.itemSprite, Kit.Heading(36).Wrapping().Translating(prize.localizationKey))),
            Effects.Sparkles(),
            Kit.FootButton("OkButton", "Tasks.TakePlain").As(out take));

        // The two insets sit 400 apart and are 370 wide, which leaves 30 between them.
        static Image Prize(string name, float x, Sprite picture, Label caption) => Kit.Inset(
            Kit.Trophy(Kit.Icon(picture, 200), glory: 360).At(0, 50), caption.Sized(340, 100).At(0, -140)).Named(name).Sized(370, 420)
            .At(x, 0);
    }

    static Popup Greeting()
    {
        var popup = Kit.Dialog("MascotPopup", "Village.TutorialWelcome", 920, 1180,
            Kit.Trophy(Kit.Icon("mascot", 540), glory: 700).At(0, 210),
            Kit.Body(42).Translating("Village.TutorialVillageIntro").Sized(780, 280).At(0, -215),
            Kit.ActionButton("OkButton", "Village.TutorialLetsGo").Sized(460, 124).Docked(Anchor.Bottom, 0, 44).As(out var ok));
        // Hiding the popup is all that the button does; the Dismiss step in Welcome goes on from
        // there.
        ok.Clicked += popup.Hide;
        return popup;
    }
}
