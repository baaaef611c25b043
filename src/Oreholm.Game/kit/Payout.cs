namespace Oreholm.Game;

/// <summary>What it looks like to be paid.</summary>
public static class Payout
{
    public const float PrizeSeconds = 2;

    static readonly Clip Present = new(PrizeSeconds, t => Pose.Rest.Scaled(Ease.Back(Ease.Between(t, 0, 0.15f)))
        .Moved(0, 160 * Ease.In(Ease.Between(t, 0.75f, 1))).Faded(1 - Ease.Between(t, 0.82f, 1)));

    /// <summary>A fountain of coins, with the sum floating up out of it.</summary>
    public static void Coins(Node layer, Vector2 point, string gold)
    {
        Effects.Fountain(Sprites["icon_coin"], 16).PlayAt(layer, point);
        Kit.Text(72, "+" + gold).Tinted(Look.Yellow).PlayAt(layer, point + new Vector2(-40, 50), Motions.FloatUp);
    }

    /// <summary>Holds prizes up against rays of gold.</summary>
    public static void Prizes(Node layer, Vector2 point, IReadOnlyList<(Sprite Icon, int Count)> prizes)
    {
        var row = Kit.Row(20, [.. prizes.Select(prize =>
            new Node("Prize", Kit.Icon(prize.Icon, 130).At(0, 34), Kit.Text(52, $"+{prize.Count}").Sized(170, 68).At(0, -64))
                .Sized(150, 200))]).Mirroring();
        new Node("Prizes", Kit.Glory(900), Kit.Bubble(row).Sized(prizes.Count * 170 + 50, 270)).PlayAt(layer, point, Present);
        Effects.Sparkles().PlayAt(layer, point);
        // Fountains with different counts scatter differently.
        for (var i = 0; i < prizes.Count; i++) Effects.Fountain(prizes[i].Icon, 5 + i).PlayAt(layer, point);
    }
}
