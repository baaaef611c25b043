namespace Oreholm.Game;

/// <summary>For a tutorial panel that shades the screen's header with a picture of its own.</summary>
public class BaseTutorialPanelViewModel : BaseBehaviour
{
    public required Image _imgShadingHeader;

    public void HideShadingHeaderImage() => _imgShadingHeader.Active = false;
}
