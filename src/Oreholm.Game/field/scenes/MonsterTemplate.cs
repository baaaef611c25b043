namespace Oreholm.Game;

/// <summary>The monster on the tap button, hat and all within its face.</summary>
public static class MonsterTemplate
{
    const int DamageLabels = 8;

    // Where its feet stand below the middle of the tap button, how much it swells as it breathes, and what it leaves free below the
    // button's top edge.
    const float Feet = 72, Breath = 1.035f, Clearance = 8;

    // A blow's number rises a little and stays on the button; a critical one is larger. Popping in, it overshoots by a tenth.
    const float NumberRise = 44, CriticalSize = 1.3f, NumberPop = 1.1f;

    static readonly Clip Breathe =
        new(1.3f, t => Pose.Rest.Scaled(1 - 0.025f * Ease.Wave(t), 1 + (Breath - 1) * Ease.Wave(t)), Loops: true);
    static readonly Clip Introduce = new(2.4f, t =>
        Pose.Rest.Scaled(Ease.Back(Ease.Between(t, 0.1f, 0.22f))).Faded(1 - Ease.Between(t, 0.85f, 1)));

    public static MonsterView Build(KitButton tapButton, Node blockTab)
    {
        // Over the edge, it would stand on the button's outline and in the way of whatever is above.
        var headroom = tapButton.Node.Size.Y / 2 - Look.Outline - KitButton.Lift;
        var height = (headroom + Feet - Clearance) / Breath;
        var labels = Enumerable.Range(0, DamageLabels).Select(_ => DamageLabel()).ToArray();
        tapButton.Content.Holding(new Node("Monster",
            WithinFace("Stage",
                Kit.Picture(Shapes.Shadow).Sized(270, 64).At(0, -48),
                new Node("Body",
                    Kit.Picture(null, "Face").Pivoted(Anchor.Bottom).Stretched().Playing(Breathe).As(out var face)
                        .Holding(Kit.Picture(null, "Flash").Tinted(SKColors.White.WithAlpha(150)).Stretched()
                            .With(new DeactivateOnDisable()).As(out var flash)))
                    .Sized(height).Pivoted(Anchor.Bottom).At(0, -Feet).CatchingPointer()
                    .With(new Animator(BodyClips(drop: headroom + Feet, height)).As(out var body))),
            Kit.Bar(380, 50, Shapes.GoldFill, out var bar).Named("HitPoints").At(Anchor.Bottom, 0, 46).Captioned(30, out var hp),
            WithinFace("Splashes", Kit.Picture(null, "Splash").Sized(170).With(new DeactivateOnDisable()).As(out var splash)),
            MonstersScene.ContractMark().At(Anchor.TopLeft, 52, -56).As(out var goal),
            Kit.Plaque(440, 72, Kit.Text(42).Stretched(20, 0, 20, 0).As(out var name)).Named("Name").At(Anchor.Top, 0, 250)
                .With(new Animator(("Spawn", Introduce)) { Rest = Motions.Unseen }.As(out var nameAnimator)))
            .Holding([.. labels]).Stretched().Hidden().As(out var monster),
            // The smoke outlasts the monster that it hides.
            WithinFace("Smoke").As(out var smoke));

        return tapButton.Node.Add(new MonsterView
        {
            tapButton = tapButton,
            blockTab = blockTab,
            blockTabNormal = tapButton.Face,
            blockTabAttack = ButtonFace.Red,
            monsterObject = monster,
            monsterContractGoal = goal,
            MonsterFace = face,
            MonsterHit = flash,
            monsterIconHit = splash,
            nameText = name,
            hpText = hp,
            monsterHpProgressor = bar,
            monster = body,
            nameAnimator = nameAnimator,
            damageMsg = labels,
            // From the middle of the face, where the smoke and the chips have as much room above as below.
            puffEffect = () => body.After(0.22f, () =>
            {
                var centre = smoke.WorldRect.Center;
                new Burst { Sprite = Sprites["fx_puff"], Count = 16, Life = 0.6f, Speed = 220, Lift = 30, ParticleSize = 110 }
                    .On("Puff").PlayAt(smoke, centre);
                new Burst { ChipsOf = face.Sprite, Count = 16, Speed = 260, Lift = 200, Gravity = 900, ParticleSize = 26 }
                    .On("Chips").PlayAt(smoke, centre);
            }),
        });
    }

    /// <summary>
    /// The face of the tap button within its outline, which sinks with it. What the monster draws is seen only there, so that it
    /// never stands over the row of stations, however it moves and however tall its art.
    /// </summary>
    static Node WithinFace(string name, params ReadOnlySpan<IElement?> children) =>
        new Node(name, children).Stretched(Look.Outline, Look.Outline + KitButton.Lift, Look.Outline, Look.Outline + KitButton.Lift)
            .Clipping();

    // It stands as tall as the face allows, so it squashes and bulges but never stretches up; it comes in from above the face
    // and shrinks about its middle.
    static (string, Clip)[] BodyClips(float drop, float height) =>
    [
        ("Spawn", new(0.6f, t => t < 0.35f
            ? Pose.Rest.Moved(0, drop * (1 - Ease.In(t / 0.35f))).Scaled(0.85f, 1)
            : Squashed(Ease.Wobble(Ease.Between(t, 0.35f, 1), 1.5f), 0.3f, 0.35f))),
        ("Hit", Flinch(1)),
        ("Crit", Flinch(1.9f)),
        ("Die", new(0.55f, t =>
        {
            var size = 1 - Ease.In(Ease.Between(t, 0.35f, 1));
            return Pose.Rest.Moved(0, height * (1 - size) / 2).Turned(12 * Ease.Wave(t, 3))
                .Scaled((1 + 0.3f * Ease.Out(t)) * size, (1 - 0.12f * Ease.Out(t)) * size).Flashed(t * 1.6f);
        })),
    ];

    static Clip Flinch(float force) => new(0.3f, t =>
    {
        var blow = force * Ease.Wobble(t, 1.5f);
        return Squashed(blow, 0.16f, 0.2f).Turned(-11 * blow);
    });

    /// <summary>Wider and lower by a blow's amount; as it springs back, only narrower.</summary>
    static Pose Squashed(float amount, float wider, float lower) => Pose.Rest.Scaled(1 + wider * amount, 1 - lower * Math.Max(amount, 0));

    static Clip Fly(float size) => new(0.8f, t =>
        Pose.Rest.Moved(0, NumberRise * Ease.Out(t)).Scaled(size * Ease.Back(Ease.Between(t, 0, 0.2f))).Faded(1 - Ease.Between(t, 0.65f, 1)));

    static MonsterDamageHelper DamageLabel()
    {
        var animator = new Animator(("Hit", Fly(1)), ("Crit", Fly(CriticalSize))) { Rest = Motions.Unseen };
        var text = Kit.Text(56).With(animator);
        return new MonsterDamageHelper
        {
            text = text,
            animator = animator,
            normalColor = SKColors.White,
            criticalColor = Look.Yellow,
            rise = NumberRise,
            criticalSize = CriticalSize,
            popSize = NumberPop,
        }.On("Damage", text).InFront(Layers.Effects);
    }
}
