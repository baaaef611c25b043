/*
 * Builds the visitor, its countdown and two edge arrows, all hidden, and hands them to a
 * VillageRewardSkinController, which decides when they appear. The visitor is a button with a
 * SkinEventItem on it: a click plays the menu sound and then opens the skin's offer. The places to
 * stand are worked out here from the points in SkinRules.
 */
namespace Oreholm.Game;

/// <summary>The visitor who waves from a raft off the village, and the arrows at the screen's edges that point to them.</summary>
public static class VisitorScene
{
    // Over the plots' markers, under the village's buttons.
    const int Layer = 2;
    /// <summary>
    /// VillageRewardSkinController takes half of this width, 111, from half the view's width when
    /// it tests which places can be reached.
    /// </summary>
    const float Width = 222, Height = 270;

    /// <summary>
    /// The hop fills the first 0.35 of each loop, 0.42 s, and the figure rests for the other 0.78
    /// s.
    /// </summary>
    static readonly Clip Hop = new(1.2f, t => Pose.Rest.Moved(0, 16 * Ease.Arch(Ease.Between(t, 0, 0.35f))), Loops: true);

    public static void Build(MainScreen screen)
    {
        var village = screen.Node.Find("VillageView")!;
        var button = new Button().On("Visitor",
            Kit.Glory(520).At(0, 10),
            VillageWorld.Model((ArtSprite)Sprites["visitor_raft"]).Sized(400).At(Anchor.Bottom, 0, 22),
            new Node("Figure",
                Limb("Left", new(0.36f, 0.56f), Swing(-16, 0.6f)).As(out var left),
                Limb("Body", Anchor.Center, null).As(out var body),
                Limb("Right", new(0.6f, 0.44f), Swing(18, 0.6f)).As(out var right),
                Limb("Head", new(0.48f, 0.52f), Swing(5, 2.4f)).As(out var head)).Stretched().Playing(Hop),
            Kit.Picture(ButtonFace.Purple.Normal, "Timer").Sized(190, 72).At(Anchor.Top, 0, 40).Holding(
                Kit.Icon("icon_video", 44).At(Anchor.Left, 40, 5),
                Kit.Text(32).Stretched(64, 0, 14, 10).As(out var timer)))
            .Sized(Width, Height).Pivoted(new(0.5f, 0.1f)).InFront(Layer).Playing(Sea.Rocking(2.8f)).Hidden();
        var figure = button.Node.Add(new SkinEventItem { timer = timer, body = body, head = head, left = left, right = right });
        button.Clicked += () => GameController.Instance.menuClickSfx.Play();
        button.Clicked += figure.OnClick;
        // The spawn points are used as positions inside this parent, so under another node the
        // visitor would stand in the wrong places.
        village.Find("Scenery")!.AddChild(button);

        var leftArrow = Arrow("LeftArrow", Anchor.Left, "icon_left", -1);
        var rightArrow = Arrow("RightArrow", Anchor.Right, "icon_right", 1);
        village.AddChild(new VillageRewardSkinController
        {
            figure = figure,
            spawnPoints = [.. SkinRules.Current.spawnPoints.Select(point => VillageWorld.PlaceOf(point.x, point.z))],
            leftArrow = leftArrow,
            rightArrow = rightArrow,
            camera = village.All<SplineSnapping>()[0],
        }.On("SkinEvent", leftArrow, rightArrow).Stretched().IgnoringPointer().InFront(Layer));
    }

    /// <summary>All four pictures fill the figure; each turns about its own joint.</summary>
    static Image Limb(string name, Vector2 joint, Clip? motion)
    {
        // The picture starts empty. SkinEventItem fills it from the skin's AnimationParts when a
        // visitor arrives.
        var limb = Kit.Picture(null, name).Pivoted(joint).Stretched();
        limb.Node.Play(motion);
        return limb;
    }

    /// <summary>
    /// The sign sets which way the swing starts, so the arms, at -16 and 18 degrees, turn against
    /// each other.
    /// </summary>
    static Clip Swing(float degrees, float seconds) => new(seconds, t => Pose.Rest.Turned(degrees * Ease.Wave(t)), Loops: true);

    /// <summary>
    /// The direction is -1 for left and 1 for right. The left arrow thus sits 112 inwards from its
    /// edge, with the box on its inner side, and slides up to 16 outwards.
    /// </summary>
    static Node Arrow(string name, Vector2 edge, string icon, int direction) =>
        Kit.Picture(ButtonFace.Purple.Normal, name).Sized(170, 116).At(edge, -direction * 112)
            .Holding(Kit.Icon("box_skin", 80).At(-direction * 28, 7), Kit.Icon(icon, 52).At(direction * 44, 5))
            .Playing(new(0.9f, t => Pose.Rest.Moved(direction * 16 * Ease.Arch(t), 0), Loops: true)).Hidden().Node;
}
