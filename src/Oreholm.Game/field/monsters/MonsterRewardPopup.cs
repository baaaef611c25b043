/*
 * Draws the two rewards of an offer without paying them; MonstersController makes the offer and
 * pays the one taken. Show fills a column for each reward, and each column hides the prizes its
 * reward lacks.
 */
namespace Oreholm.Game;

/// <summary>Shows a kill's two rewards side by side.</summary>
public sealed class MonsterRewardPopup : Component
{
    public required Image portrait;
    public required Label message, experience;
    public required Column usual, upgraded;

    /// <summary>The mark says that a contract asks for the item.</summary>
    public sealed record Column(Label Coins, StackView Block, StackView Item, Node ContractGoal);

    public void Show(MonsterPreset monster, MonsterReward usualReward, MonsterReward upgradedReward)
    {
        // The hurt face. MonsterPreset.Problem asks for at least three faces, so this index relies
        // on that check.
        portrait.Sprite = monster.FaceIcons[2];
        message.Bind(() => TextUtils.Format("Monsters.Defeated", TextUtils.GetTranslation(monster.NameLocalizationKey)));
        // One number serves both columns, since MakeOffer gives both rewards the same experience.
        experience.Text = $"+{usualReward.Exp}";
        Draw(usual, usualReward);
        Draw(upgraded, upgradedReward);
        Node.Require<Popup>().Show();
    }

    public void Hide() => Node.Require<Popup>().Hide();

    static void Draw(Column column, MonsterReward reward)
    {
        column.Coins.Text = CounterText.UpdateText(reward.Coins);
        Draw(column.Block, MergeController.Instance.GetPresset(reward.Block)?.Icon, "");
        Draw(column.Item, reward.Drop?.item.itemSprite, $"{reward.Drop?.count}");
        column.ContractGoal.Active = reward.Drop is { } drop && ContractsController.Instance.IsContractItem(drop.item.name);
    }

    static void Draw(StackView prize, Sprite? icon, string count)
    {
        // A null icon, from a missing preset or drop, hides the whole prize.
        prize.Node.Active = icon is not null;
        prize.Show(icon, count);
    }
}
