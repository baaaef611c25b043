namespace Oreholm.Game;

/// <summary>Sits on the dragonslayer's sale popup, whose own tune takes the music's place while it is open.</summary>
public sealed class DragonSlayerChest : Component
{
    public required AudioSource windowAudioSource;

    public void OnOpen()
    {
        if (!Active) return;
        SwitchMusic.Instance.Hush();
        windowAudioSource.Play();
    }

    public void OnClose()
    {
        windowAudioSource.Stop();
        SwitchMusic.Instance.Resume();
    }

    protected override void OnAttach()
    {
        var popup = Node.Require<Popup>();
        popup.Shown += OnOpen;
        popup.Hidden += OnClose;
    }
}
