/*
 * Turns the village map into scenery under a camera that snaps to the map's stops. The constructor
 * runs Plot for each site, which makes the button, the drawn building and the markers, then passes
 * them to the Furnish overload for the building's kind. Ordinary buildings with a producing level
 * also go through Production, which adds to Productions, so that list is complete once the
 * constructor returns. Clicks lead out through the popups, and refusals through the alert
 * delegate, so both fields are set before any plot is made.
 */
namespace Oreholm.Game;

/// <summary>The islands with their plots, as the camera sees them.</summary>
sealed class VillageWorld
{
    /// <summary>Canvas units to a voxel's edge.</summary>
    public const float Scale = 6.5f;

    /// <summary>
    /// Has to stay below the scene's footer layer, 3, or tags and arrows would cover the footer's
    /// buttons.
    /// </summary>
    const int MarkerLayer = 1;

    static readonly Clip Hovered = new(0.15f, t => Pose.Rest.Flashed(0.17f * t));
    static readonly Clip Pressed = new(0.1f, t => Pose.Rest.Scaled(1 + 0.02f * t, 1 - 0.04f * t).Flashed(0.17f));

    readonly VillagePopups popups;
    readonly Action<string> alert;
    readonly PlaySfx harvestSfx = PlaySfx.Of("harvest", 0.06f);

    public VillageWorld(VillagePopups popups, Action<string> alert)
    {
        (this.popups, this.alert) = (popups, alert);
        var map = VillageMap.Current;
        Vector2[] stops = [.. map.stops.Select(stop => PlaceOf(stop.x, stop.z))];
        // The stops run from east to west, so the last one gives the western end. A screen's width
        // is added beyond each end, so that the boats start and finish out of sight.
        var (west, east) = (stops[^1].X - App.Width, stops[0].X + App.Width);

        var scenery = new Node("Scenery",
            new Node("FarWater", Sea.Sailing("village_boat", new(west, 760), east - west, seconds: 420, phase: 0.56f)),
            new Node("Islands", [.. map.islands.Select(Island)]),
            new Node("Plots", [.. map.Sites.Select(site => Plot(site.Building, site.Plot))]),
            new Node("NearWater",
                Sea.Sailing("village_boat", new(west, -840), east - west, seconds: 300, phase: 0.58f),
                Sea.Sailing("village_boat", new(west, -840), east - west, seconds: 300, phase: 0.1f)),
            Sea.Flock(new(-1400, 1100), seconds: 44, phase: 0.3f),
            Sea.Flock(new(-4400, 900), seconds: 52, phase: 0.6f),
            Sea.Flock(new(700, 1000), seconds: 48, phase: 0.1f));

        // The map needs at least two stops, at different places, because the swipe multiplier
        // divides by the distance between the first two. Stops half a screen apart would give 2.
        Camera = new SplineSnapping
        {
            scenery = scenery,
            snapPositions = stops,
            positionOnSpline = SplineSnapping.OrdinaryVillageEnd,
            swipeMultiplier = App.Width / Vector2.Distance(stops[0], stops[1]),
        }.On("World", Sea.Water(scenery), scenery, Sea.Clouds(scenery), harvestSfx).Stretched();
    }

    public SplineSnapping Camera { get; }
    public List<GoodsProductionBehaviour> Productions { get; } = [];

    /// <summary>Where a point of the map's ground is in the scenery.</summary>
    public static Vector2 PlaceOf(float x, float z)
    {
        // The projection's y runs opposite to the scenery's, so it is negated before scaling: a
        // projected (10, 4) becomes (65, -26).
        var seen = ArtSprite.Project(new(x, 0, z));
        return new Vector2(seen.X, -seen.Y) * Scale;
    }

    /// <summary>A model at the village's scale, with its origin on the node's pivot.</summary>
    public static Drawing Model(ArtSprite sprite) =>
        new Drawing((painter, _, light) => sprite.DrawAt(painter, default, Scale, light)) { State = Drawing.Still }
            .On(sprite.Name).With(new Daylight());

    // An island's size is known only once it is baked, so its node is large enough for any.
    static Drawing Island(VillageMap.Island island)
    {
        var place = PlaceOf(island.x, island.z);
        var model = Model((ArtSprite)island.sprite).Sized(6000).At(place.X, place.Y);
        // The noise is looked up by the island's x cut to a whole number, so the rocking depends
        // on where an island lies and not on its order in the map.
        return island.floats ? model.Playing(Sea.Rocking(2.4f + Noise.At((int)island.x))) : model;
    }

    /// <summary>
    /// The text's inset of 48 matches the icon's width, so the two must change together or the
    /// amount runs under the icon.
    /// </summary>
    static Image Tag(string name, string icon, out Label text) =>
        Kit.Pill(146, 48, Kit.Icon(icon, 48).At(Anchor.Left, 24), Kit.Text(29).Stretched(48, 0, 10, 0).As(out text)).Named(name);

    Node Plot(VillageBuilding building, VillageMap.Plot plot)
    {
        // A plot's x and z name its corner, while the site draws around the middle. With a side of
        // 20, a plot at (40, 60) would be placed by (50, 70).
        var place = PlaceOf(plot.x + VillageMap.PlotSide / 2f, plot.z + VillageMap.PlotSide / 2f);
        var site = new BuildingSite { Scale = Scale }.On("Site").Sized(300).With(new Daylight());
        // The tutorials know two of the buttons by name.
        var name = building.key switch { "garden1" => "GardenButton", "watchtower" => "WatchTower", _ => "PlotButton" };
        // The pivot lies 0.3 of the height up, which leaves 78 units below the plot's middle and
        // 182 above it, where the building stands.
        var button = new Button().On(name, site).Sized(240, 260).Pivoted(new(0.5f, 0.3f));
        site.At(button.Node.Pivot);
        button.Clicked += () => GameController.Instance.menuClickSfx.Play();
        // The clips play on the site's node and not on the button's, so the markers, which hang on
        // the button, aren't squashed or flashed along with the building.
        button.StateChanged += state =>
            site.Node.Play(state switch { ButtonState.Hovered => Hovered, ButtonState.Pressed => Pressed, _ => null });

        // Signs stand above the plot's middle and tags below it. Both rows are handed on, because
        // the Furnish methods and Production add their own children to them.
        button.Holding(new Node("Markers",
            Kit.Row(0,
                Kit.Picture(ButtonFace.Green.Normal, "Arrow").Sized(78).Holding(Kit.Icon("icon_upgrade", 44).At(0, 5))
                    .Playing(Motions.Bob).CatchingPointer().Hidden().As(out var arrow))
                .Pivoted(Anchor.Bottom).At(0, 34).As(out var signs),
            Kit.Row(6,
                Kit.Bar(170, 46, Shapes.GreenFill, out var progress).Captioned(28, out var progressText).As(out var bar))
                .At(0, -74).CatchingPointer().As(out var tags)).At(button.Node.Pivot).InFront(MarkerLayer));
        var view = new PlotParts(site, bar.Node, progress, progressText);
        var node = new Node(building.key, button.At(0, 0)).At(place.X, place.Y);

        // Any building that isn't ordinary must be collectible, or the cast throws while the
        // village is being built.
        if (building is OrdinaryBuilding ordinary) Furnish(ordinary, node, button, signs, tags, arrow.Node, view);
        else Furnish((CollectibleBuilding)building, button, tags, arrow.Node, view);
        return node;
    }

    void Furnish(OrdinaryBuilding building, Node plot, Button button, Node signs, Node tags, Node arrow, PlotParts view)
    {
        var price = tags.AddChild(Tag("Price", "icon_bricks", out var text));
        button.With(new OrdinaryBuildingBehaviour(building, view) { priceTag = price.Node, priceText = text, arrow = arrow });
        // The watch sits on the plot, outside the button that it switches, so it can also switch
        // the button on again.
        if (building.isPremium) plot.With(new Watch(() => button.Active = FeaturesState.Instance.PremiumIslandsOn));

        // One producing level is enough, so a building whose first level yields nothing has its
        // production before the upgrade. For the others the popup is opened with null.
        var production = building.levels.Exists(level => level.Produces) ? Production(building, signs, tags) : null;
        button.Clicked += () => popups.Building.Open(building, production);
    }

    void Furnish(CollectibleBuilding building, Button button, Node tags, Node arrow, PlotParts view)
    {
        var order = tags.AddChild(Kit.Pill(0, 0).Named("Order").With(new StackLayout { Padding = 7, FitsContent = true }).Holding(
            Kit.Icon(56).As(out var icon),
            Kit.Icon("icon_lock", 48).Named("Lock").As(out var lockMark)));
        // Clicks are off to begin with. The order item receives the button together with the three
        // popups, and no click that opens one is wired here.
        button.Interactable = false;
        button.With(new CollectibleBuildingBehaviour(building, view)).With(new CollectibleOrderItem(building)
        {
            buildPopup = popups.Collectible,
            informationalPopup = popups.Informational,
            needToAchievePopup = popups.NeedToAchieve,
            button = button,
            icon = icon,
            orderTag = order.Hidden().Node,
            lockMark = lockMark.Node,
            arrow = arrow,
        });
    }

    GoodsProductionBehaviour Production(OrdinaryBuilding building, Node signs, Node tags)
    {
        var production = new GoodsProductionBehaviour(building);
        var timer = tags.AddChild(Tag("Timer", "icon_goods", out var time));
        var bubble = Kit.Bubble(
            Kit.Icon("icon_goods", 80).At(0, 10), Kit.Text(36).Tinted(Look.Yellow).Sized(124, 48).At(0, -48).As(out var amount));
        var collect = signs.AddChild(new Button().On("CollectButton", bubble.Sized(124).Playing(Motions.Bob)).Sized(136));
        collect.Entering(Motions.PopIn);
        // The text is refreshed with each progress update, since an upgrade can change the
        // harvest. While Current is null it is a bare "+".
        amount.With(new Watch(() => amount.Text = $"+{building.Current?.Harvest}", UserProgress.ProgressUpdate));

        collect.Clicked += production.CollectProduct;
        production.onCollectFailed += alert;
        production.onCollectFailed += _ => collect.Node.Play(Motions.Shake);
        // Handlers run in the order they were added, so the goods are credited before the sound
        // and the burst.
        production.OnCollectProduct += VillageProgress.OnGoodsCollect;
        production.OnCollectProduct += _ =>
        {
            harvestSfx.Play();
            // The burst plays on the parent of the signs, at the collect button's position,
            // because the button itself is shown only while goods are ready.
            new Burst { Sprite = Sprites["icon_goods"], Count = 8, Life = 0.7f, Lift = 520, Gravity = 1700, ParticleSize = 60 }
                .On("Harvest").PlayAt(signs.Parent!, collect.Node.WorldPosition);
        };
        // The production is attached to the row of signs, and not to the timer or the collect
        // button, which the view shows and hides in turn.
        signs.With(production).With(new ProductionView
        {
            production = production,
            shownWhileProducing = timer.Node,
            timer = time,
            shownWhenReady = collect.Node,
        });
        Productions.Add(production);
        return production;
    }
}
