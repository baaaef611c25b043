namespace Oreholm.Game;

/// <summary>Five stars to choose from, and a way out. It clears itself away once it is answered.</summary>
public sealed class ReviewSheet : Component
{
    public const int MostStars = 5;

    public required Popup popup;
    public required Button sendButton;

    /// <summary>The lit stars, each over its unlit one.</summary>
    public required Node[] stars;

    int rating;

    /// <summary>Raised with the number of stars, or with 0 when the player would rather not.</summary>
    public event Action<int>? Answered;

    public void Rate(int count)
    {
        rating = count;
        sendButton.Interactable = count > 0;
        foreach (var (index, star) in stars.Index()) star.Active = index < count;
    }

    public void Send() => Answer(rating);

    public void Decline() => Answer(0);

    protected override void OnCreate()
    {
        Rate(0);
        popup.Show();
    }

    void Answer(int count)
    {
        popup.Hide();
        Node.Require<DestroyPopup>().DestroyOnClose();
        Answered?.Invoke(count);
    }
}
