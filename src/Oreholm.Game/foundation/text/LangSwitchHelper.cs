namespace Oreholm.Game;

/// <summary>Enlarges the icon of the language button on its node while that language is current, and shrinks the others'.</summary>
public sealed class LangSwitchHelper(Node activeIcon, params IEnumerable<Node> passiveIcons) : Component
{
    public float activeSize = 300, passiveSize = 200;

    public void SwitchIcon()
    {
        activeIcon.Size = new(activeSize);
        foreach (var icon in passiveIcons) icon.Size = new(passiveSize);
    }

    protected override void OnAttach() => Node.Add(new Watch(FollowLanguage, Localization.Changed));

    void FollowLanguage()
    {
        if (Node.Require<LanguageButton>().IsCurrent) SwitchIcon();
    }
}
