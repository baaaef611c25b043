namespace Oreholm.Game;

/// <summary>One of the store's two tabs. It always opens at the top of its list.</summary>
public sealed class SwitchPremiumShopTab : Component
{
    public required TabButton tab;
    public required ScrollView list;

    public void SwitchTab() => tab.Node.GetInParents<TabGroup>()!.OnTabSelected(tab.index);

    protected override void OnAttach() => tab.onTabSelected += () => list.NormalizedPosition = 1;
}

/// <summary>Makes the button on its node open the store's emerald tab.</summary>
public sealed class InitEmeraldsShopListener : Component
{
    protected override void OnStart() => Node.Require<Button>().Clicked += PremiumStoreManager.Instance.ShowEmeraldsdStore;
}

/// <summary>Makes the button on its node open the store's standard tab.</summary>
public sealed class InitStandardShopListener : Component
{
    protected override void OnStart() => Node.Require<Button>().Clicked += PremiumStoreManager.Instance.ShowStandardStore;
}
