namespace Oreholm.Game;

/// <summary>The monster on the tap button, hat and all within its face.</summary>
public static class MonsterTemplate
{
    const int DamageLabels = 8;

    // Where its feet stand below the middle of the tap button, how much it swells as it breathes, and what it leaves free below the
    // button's top edge.
    const float Feet = 72, Breath = 1.035f, Clearance = 8;

    // A blow's number rises a little and stays on the button; a critical one is larger.
    const float NumberRise = 44, CriticalSize = 1.3f;

    static readonly Clip Breathe =
        new(1.3f, t => Pose.Rest.Scaled(1 - 0.025f * Ease.Wave(t), 1 + (Breath - 1) * Ease.Wave(t)), Loops: true);
    static readonly Clip Introduce = new(2.4f, t =>
        Pose.Rest.Scaled(Ease.Back(Ease.Between(t, 0.1f, 0.22f))).Faded(1 - Ease.Between(t, 0.85f, 1)));

    static readonly (string, Clip)[] BodyClips =
    [
        ("Spawn", Motions.Crash),
        ("Hit", Flinch(1)),
        ("Crit", Flinch(1.9f)),
        ("Die", new(0.55f, t => Pose.Rest.Moved(0, 90 * Ease.Out(t)).Turned(18 * Ease.Wave(t, 3))
            .Scaled((1 + 0.25f * Ease.Out(t)) * (1 - Ease.In(Ease.Between(t, 0.35f, 1)))).Flashed(t * 1.6f))),
    ];

    public static MonsterView Build(KitButton tapButton, Node blockTab)
    {
        // Over the edge, it would stand on the button's outline and in the way of whatever is above.
        var headroom = tapButton.Node.Size.Y / 2 - Look.Outline - KitButton.Lift;
        var labels = Enumerable.Range(0, DamageLabels).Select(_ => DamageLabel()).ToArray();
        tapButton.Content.Holding(new Node("Monster",
            Kit.Picture(Shapes.Shadow).Sized(270, 64).At(0, -48),
            new Node("Body",
                Kit.Picture(null, "Face").Pivoted(Anchor.Bottom).Stretched().Playing(Breathe).As(out var face)
                    .Holding(Kit.Picture(null, "Flash").Tinted(SKColors.White.WithAlpha(150)).Stretched()
                        .With(new DeactivateOnDisable()).As(out var flash)))
                .Sized((headroom + Feet - Clearance) / Breath).Pivoted(Anchor.Bottom).At(0, -Feet).CatchingPointer()
                .With(new Animator(BodyClips).As(out var body)),
            Kit.Bar(380, 50, Shapes.GoldFill, out var bar).Named("HitPoints").At(Anchor.Bottom, 0, 46).Captioned(30, out var hp),
            Kit.Picture(null, "Splash").Sized(170).With(new DeactivateOnDisable()).As(out var splash),
            MonstersScene.ContractMark().At(Anchor.TopLeft, 52, -56).As(out var goal),
            Kit.Plaque(440, 72, Kit.Text(42).Stretched(20, 0, 20, 0).As(out var name)).Named("Name").At(Anchor.Top, 0, 250)
                .With(new Animator(("Spawn", Introduce)) { Rest = Motions.Unseen }.As(out var nameAnimator)))
            .Holding([.. labels]).Stretched().Hidden().As(out var monster));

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
            puffEffect = () => body.After(0.22f, () =>
            {
                var centre = body.Node.WorldRect.Center;
                new Burst { Sprite = Sprites["fx_puff"], Count = 16, Life = 0.7f, Speed = 520, Lift = 120, ParticleSize = 150 }
                    .On("Puff").PlayAt(tapButton.Node, centre);
                Effects.Chips(face.Sprite).PlayAt(tapButton.Node, centre);
            }),
        });
    }

    static Clip Flinch(float force) => new(0.3f, t =>
    {
        var blow = force * Ease.Wobble(t, 1.5f);
        return Pose.Rest.Turned(-11 * blow).Scaled(1 + 0.16f * blow, 1 - 0.2f * blow);
    });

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
        }.On("Damage", text).InFront(Layers.Effects);
    }
}
