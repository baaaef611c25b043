/*
 * Builds the task window with a scrolling list, a page and a tab for each entry of Panels, and the
 * footer button that opens it. TaskListPanel gets the lists, the tabs, the alerts and a factory
 * for rows, and the popup's events drive it: showing loads the first list, hiding clears the
 * alerts. The recipe hint is built as a child of the same popup. Build ends by making the double
 * reward offer, whose controller it returns.
 */
namespace Oreholm.Game;

/// <summary>The task window, and its button on the main screen.</summary>
public static class TasksWindow
{
    const float Width = 1020, Height = 1600, Margin = 22;

    // The tutorial knows the panels by these places.
    static readonly (QuestPanel Panel, string Icon)[] Panels =
        [(QuestPanel.Craft, "icon_hammer"), (QuestPanel.Progress, "icon_block_up"), (QuestPanel.Monsters, "icon_sword")];

    public static DoubleRewardController Build(MainScreen screen)
    {
        // Lists, pages and tabs all follow the order of Panels, and one index serves for all
        // three. The alerts below use fixed numbers, craft 0, progress 1 and monsters 2, so
        // reordering Panels means changing them too.
        var lists = Panels.Select(entry => new ScrollView { Content = Kit.Column(14).Named($"{entry.Panel}") }).ToArray();
        var pages = lists.Select(list => new Node($"{list.Content.Name}Panel",
            Kit.Scroll(list, out _).Stretched(Kit.FrameWidth + Margin, 278, Kit.FrameWidth + 4, 62)).Stretched().Hidden()).ToArray();
        var tabs = Kit.Tabs(Width - 2 * (Kit.FrameWidth + Margin),
            [.. Panels.Zip(pages, (entry, page) => (entry.Icon, $"Tasks.{entry.Panel}", page))]);
        var popup = Kit.Dialog("TasksPopup", "Tasks.Title", Width, Height, tabs.Docked(Anchor.Top, 0, -80))
            .With(new TrackPopup("TasksPopup"));
        popup.Window!.Holding(pages);

        var button = Kit.FeatureButton("TasksButton", "icon_tasks", "Tasks.Title", popup.Show).At(Anchor.Bottom, -377, 212);
        var window = popup.Node.Add(new TaskListPanel
        {
            ScrollViews = lists,
            TaskRowTemplate = () => TaskRow.Build(popup.Node),
            tabGroup = tabs,
            recipePanel = popup.Node.AddChild(RecipeHint.Build(out var closeHint)),
            buttonAlert = Kit.AlertOn(button.Node),
            craftAlert = tabs.tabButtons[0].alert,
            progressAlert = tabs.tabButtons[1].alert,
            monsterAlert = tabs.tabButtons[2].alert,
        });
        foreach (var tab in tabs.tabButtons)
        {
            // The lambda reads tab.index on each pick; the loop variable is new for every turn, so
            // each handler keeps its own tab.
            tab.Picked += () => window.ShowTaskList(tab.index);
            // Each panel has a close button of its own, which changes sides with the window's.
            pages[tab.index].AddChild(Kit.Mirrored(Kit.CloseButton(popup.Hide).Named($"{Panels[tab.index].Panel}CloseButton")));
        }
        tabs.OnTabSelected(0);
        closeHint.Clicked += window.HideRecipePanel;
        popup.Shown += () => window.ShowTaskList(0);
        popup.Hidden += window.ClearAlerts;

        screen.Footer.Holding(button);
        screen.AddPopup(popup);
        return DoubleRewardWindow.Build(screen);
    }
}
