namespace Oreholm.Game;

/// <summary>Puts the features together into the main scene.</summary>
public static class MainScene
{
    public static Node Build()
    {
        ReadLateTables();
        var screen = new MainScreen();

        // Each feature hangs its views on the screen and answers with its controllers.
        // They are created in this order, and before any view.
        var controllers = new Node("Controllers",
            VillageScene.Build(screen),
            new FeaturesController().On("FeaturesController"),
            new AdsController().On("AdsController"),
            ChestScene.Build(screen).As(out var chest),
            CraftingScene.Build(screen, chest),
            SkinsScene.Build(screen),
            FieldScene.Build(screen).As(out var hub),
            MonstersScene.Build(screen),
            TasksWindow.Build(screen),
            ContractsWindow.Build(screen),
            BowScene.Build(screen),
            BoostersScene.Build(screen),
            WelcomeBackWindow.Build(screen),
            BlockShopWindow.Build(screen),
            MineWindow.Build(screen),
            StoreScene.Build(screen),
            MysteryChestWindow.Build(screen),
            DragonslayerWindows.Build(screen),
            RewardedChestWindows.Build(screen),
            PreviewPopups.Build(screen),
            SettingsWindow.Build(screen),
            ReviewScene.Build(screen),
            TutorialScene.Build(screen, hub).As(out var tutorials),
            SwitchMusic.Between("music_field", "music_village"),
            GameServices.Current.IsDevBuild ? DevPanels.Build(screen, tutorials.Require<TutorialGuide>()) : null,
            new SaveNotices().On("SaveNotices"));
        DailyGiftWindow.Build(screen);

        return new Node("MainScreen", controllers, screen.Node).Stretched();
    }

    // A mistake in a table has to stop the start, not the game hours later. These are the ones that no scene asks for at once.
    static void ReadLateTables() =>
        _ = (RecipeGrid.All, MeltRecipeGrid.All, PotionRecipe.All, Enchantment.All, MineGift.All, DailyGifts.All);
}
