namespace Oreholm.Game.Offers;

/// <summary>The parts of a popup in which a roulette opens a chest.</summary>
public sealed record RoulettePopup(Popup popup, RouletteController rouletteController, Button getButton, Label getButtonText);

/// <summary>
/// Opens a chest with a roulette, and grants the prize when that stops. The prize is stored from the moment it is drawn until
/// it has been granted: one that a closed game or a full chest kept from the player is spun for again at the next start.
/// </summary>
public abstract class PrizeChest(RoulettePopup window, List<RoulettePrizePreset> prizes) : Component
{
    RoulettePrizePreset? prize;

    public event Action? OnRouletteStopped;

    public int OwedCount => OwedPrizes.Count;

    /// <summary>By the name of the node, which therefore must not change.</summary>
    string OwedKey => $"RoulettePrizes_{Node.Name}";

    List<Owed> OwedPrizes
    {
        get => StoredSettings.Current.HasKey(OwedKey) ? StoredSettings.Current.GetRecord<List<Owed>>(OwedKey) : [];
        set
        {
            if (value.Count > 0) StoredSettings.Current.SetRecord(OwedKey, value);
            else StoredSettings.Current.DeleteKey(OwedKey);
            StoredSettings.Current.CommitSoon();
        }
    }

    public void Show()
    {
        window.popup.Show();
        Set();
    }

    /// <summary>Draws a prize and starts the spin.</summary>
    public void Set()
    {
        HoldButton();
        prize = window.rouletteController.Run(OnPrizeReady);
        OwedPrizes = [.. OwedPrizes, new(prize.Id, prize.Count)];
    }

    public void OnPrizeTake()
    {
        window.popup.Hide();
        if (prize is not null && IsAnnounced(prize)) UserProgress.Current.OnItemSeen(prize.ItemSo);
    }

    protected virtual int WeightOf(RoulettePrizePreset candidate) => candidate.Weight;

    /// <summary>False when there is no room for it.</summary>
    protected virtual bool Grant(RoulettePrizePreset won) => Rewards.Grant(won.ItemSo, won.Count);

    /// <summary>Whether it counts as a find, which is announced the first time.</summary>
    protected virtual bool IsAnnounced(RoulettePrizePreset won) => true;

    protected override void OnAttach() => window.getButton.Clicked += OnPrizeTake;

    protected override void OnStart()
    {
        foreach (var candidate in prizes) candidate.Weight = WeightOf(candidate);
        window.rouletteController.Init(prizes);
        if (OwedPrizes.Select(PrizeOf).FirstOrDefault(owed => owed is not null) is not { } waiting) return;
        window.popup.Show();
        HoldButton();
        prize = window.rouletteController.RunTo(waiting, OnPrizeReady);
    }

    // Two prizes may share an id, and the table may have been retuned since.
    RoulettePrizePreset? PrizeOf(Owed owed) => prizes.Where(it => it.Id == owed.id).MinBy(it => Math.Abs(it.Count - owed.count));

    void HoldButton()
    {
        window.getButtonText.Translating("MysteryChest.Waiting");
        window.getButton.Interactable = false;
    }

    void OnPrizeReady()
    {
        window.getButtonText.Translating("MysteryChest.GrabItem");
        window.getButton.Interactable = true;
        if (Grant(prize!))
        {
            var owed = OwedPrizes;
            owed.Remove(owed.Find(entry => PrizeOf(entry) == prize));
            OwedPrizes = owed;
        }
        else prize = null;
        OnRouletteStopped?.Invoke();
    }

    record struct Owed(string? id, int count);
}
