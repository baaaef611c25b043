/*
 * Builds one task card from layers laid over one another: three backgrounds, a gold glow, a
 * "Closed" face and a "Details" face. Nothing here chooses between them; the TaskItem added to the
 * node gets references to all of them, along with the texts, the bar and the buttons. Control
 * comes back through two delegates: Material makes a node for an ingredient, and rewardVFX plays
 * the payout. The clicks are tied last, since they need the finished TaskItem.
 */
namespace Oreholm.Game;

/// <summary>A task as a card: its picture, its goal over the ingredients or a bar, and the hint and the reward on the right.</summary>
public static class TaskRow
{
    /// <summary>
    /// TextLeft keeps room for the picture and TextRight for the buttons. The progress bar takes
    /// what is left less 14: 900 - 188 - 236 - 14 = 462.
    /// </summary>
    const float Width = 900, Height = 188, TextLeft = 188, TextRight = 236, MaterialGap = 10;

    static readonly Shape GoldRim = new((canvas, rect) => canvas.Ring(rect, 21, 8, Look.Gold));

    /// <summary>The payout flies in the given layer, outside the list's clipping.</summary>
    public static TaskItem Build(Node effects)
    {
        // The materials row and the progress bar both start at TextLeft in the bottom left corner,
        // so they would overlap if shown together.
        var node = new Node("Task",
            Kit.Paper().Stretched().As(out var active),
            Kit.Inset().Stretched().As(out var finished),
            Kit.Slot(0).Stretched().As(out var inactive),
            Kit.Picture(GoldRim, "Glow").Stretched().As(out var glow),
            new Node("Closed",
                Kit.Icon("icon_help", 84).At(Anchor.Left, 98),
                Kit.Body(34, TextAlign.Start).Translating("Tasks.Closed").Stretched(TextLeft, 0, 130, 0),
                Kit.Icon("icon_lock", 64).At(Anchor.Right, -72)).Stretched().Mirroring().As(out var closed),
            new Node("Details",
                Kit.Slot(148, Kit.Icon(124).As(out var icon)).At(Anchor.Left, 98, 3)
                    .With(new Button().As(out var iconButton)),
                Kit.Heading(34, TextAlign.Start).Wrapping().Stretched(TextLeft, 12, TextRight + 4, 94).As(out var header),
                Kit.Row(MaterialGap).Named("Materials").Mirroring().Docked(Anchor.BottomLeft, TextLeft, 20).As(out var materials),
                Kit.Bar(Width - TextLeft - TextRight - 14, 48, Shapes.GreenFill, out var bar).Docked(Anchor.BottomLeft, TextLeft, 34)
                    .Captioned(30, out var count).As(out var progress),
                Kit.Column(4,
                    Kit.IconTextButton("RewardButton", ButtonFace.Green, "icon_coin").Sized(216, 90).Playing(Motions.Pulse)
                        .As(out var reward),
                    Kit.Icon("icon_check", 84).As(out var done),
                    Kit.TextButton("HintButton", ButtonFace.Blue, "Tasks.Hint").Sized(200, 70).As(out var hint)).At(Anchor.Right, -124, 1))
                .Stretched().Mirroring().As(out var details)).Sized(Width, Height);
        closed.Alpha = 0.75f;
        // The with expression copies the style and changes its size alone, so the style the label
        // had before stays as it was.
        hint.Label.Stretched(14, 8, 14, 8).Style = hint.Label.Style with { Size = 32 };
        // The icon is looked up by its node name, so renaming that child would break the row. At
        // 52 wide around 42 it ends at 68, just short of the label's inset of 72 on the next line.
        reward.Content.Find("Icon")!.Sized(52).At(Anchor.Left, 42);
        reward.Label.Stretched(72, 12, 16, 12);
        reward.IsSilent = true;

        var row = node.Add(new TaskItem
        {
            PanelBackgroundActive = active.Node,
            PanelBackgroundFinished = finished.Node,
            PanelBackgroundInactive = inactive.Node,
            defaultQuest = closed,
            details = details,
            doneMark = done.Node,
            rewardGlow = glow.Node,
            icon = icon,
            header = header,
            headerColor = "#7b1b14",
            paidHeaderColor = "#839e97",
            materialsPanel = materials,
            materialTemplate = Material,
            progressPanel = progress.Node,
            progressBar = bar,
            progressText = count,
            rewardText = reward.Label,
            hintButton = hint,
            rewardButton = reward,
            rewardVFX = gold =>
            {
                done.Node.Play(Motions.PopIn);
                // The position is read when the payout runs and not when the row is built, so the
                // coins start from the button even after the list has scrolled.
                Payout.Coins(effects, reward.Node.WorldPosition, gold);
            },
        });
        reward.Clicked += row.TakeReward;
        hint.Clicked += row.ShowRecipePanel;
        iconButton.Clicked += row.SwitchState;
        return row;
    }

    // A count stands at its icon's end in the language's reading, and leaves room before the next icon.
    static Node Material(QuestResource resource) => resource.Count > 1
        ? new Node("Material",
            Kit.Icon(resource.Sprite, 68).At(Anchor.Left, 34),
            Kit.Text(30, $"x{resource.Count}", TextAlign.End).Named("Amount").Sized(44, 39).Docked(Anchor.BottomRight, 0, -4))
            .Sized(98, 70).Mirroring()
        : new Node("Material", Kit.Icon(resource.Sprite, 68).At(Anchor.Left, 34)).Sized(68, 70);
}
