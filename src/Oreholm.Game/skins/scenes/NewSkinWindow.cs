/*
 * Assembles the popup that reveals a new skin and hands its parts to a NewSkinPreview, which Build
 * returns on a node of its own. Three clips carry the motion: the box shakes and bursts, a dark
 * silhouette rises from it, and the card's icon flashes in. Enabling the reveal node switches off
 * the silhouette and its shadow, so the two figures don't overlap.
 */
namespace Oreholm.Game;

/// <summary>The hatbox rattles and bursts, a dark shape rises from it, and the light falls on the new skin.</summary>
public static class NewSkinWindow
{
    const float FigureY = 210, FigureSize = 520, ChestY = 60;

    static readonly Clip Rattle = new(NewSkinPreview.RattleSeconds + NewSkinPreview.BurstSeconds, t =>
    {
        // The share of the clip that is spent shaking. Were the rattle 3 s and the burst 1 s, it
        // would be 0.75: the strain grows from 0.1 to 0.75 and the burst runs from there to 0.87.
        // The burst needs at least 0.12 of the clip, or the box won't have faded out by the end.
        const float Bursts = NewSkinPreview.RattleSeconds / (NewSkinPreview.RattleSeconds + NewSkinPreview.BurstSeconds);
        var (strain, burst) = (Ease.Between(t, 0.1f, Bursts), Ease.Between(t, Bursts, Bursts + 0.12f));
        // The box swells to 1.15 at full strain, and on to 1.75 while the burst fades it out.
        return Pose.Rest.Scaled(Ease.Back(Ease.Between(t, 0, 0.12f)) * (1 + 0.15f * strain + 0.6f * burst))
            .Turned(12 * strain * Ease.Wave(strain * strain, 7)).Moved(0, 40 * strain * MathF.Abs(Ease.Wave(strain, 2)))
            .Flashed(strain * strain * strain).Faded(1 - burst);
    });

    /// <summary>
    /// The shape starts 60 - 210 = -150 from its resting place, which is ChestY, and arrives at 0.4
    /// of the clip. The flash that builds from 0.7 peaks at the end, and Unveil begins with the
    /// same full flash.
    /// </summary>
    static readonly Clip Rise = new(NewSkinPreview.RewardedSeconds, t => Pose.Rest
        .Scaled(0.2f + 0.8f * Ease.Back(Ease.Between(t, 0, 0.4f)))
        .Moved(0, (ChestY - FigureY) * (1 - Ease.Out(Ease.Between(t, 0, 0.4f))))
        .Turned(9 * Ease.Wave(t, 2) * (1 - t)).Flashed(Ease.In(Ease.Between(t, 0.7f, 1))));

    static readonly Clip Unveil = new(0.5f, t => Motions.Bump.Curve(t).Flashed(1 - 2 * t));

    public static NewSkinPreview Build(MainScreen screen)
    {
        // The card's icon sits 150 above the card's middle, so lowering the card by 150 puts it at
        // FigureY, just where the silhouette stood.
        var reveal = new Node("Skin",
            SkinsScene.Card(out var card).At(0, FigureY - 150),
            Effects.Sparkles().At(0, FigureY),
            Kit.Body(30).Translating("SkinPreview.Hint").Sized(780, 50).At(0, -350));
        var popup = screen.AddPopup(Kit.Dialog("NewSkinPopup", "SkinPreview.Title", 900, 1200,
            Kit.Picture(Shapes.Shadow, "Stage").Sized(290, 90).At(0, FigureY - 220).As(out var stage),
            new Node("Rising",
                Kit.Glory(660).At(0, -10),
                Kit.Icon(FigureSize).Tinted(Look.Ink).Entering(Rise).As(out var silhouette))
                .At(0, FigureY).As(out var rising),
            new Node("Hatbox", Kit.Glory(660), Kit.Icon("box_skin", 400)).At(0, ChestY + 60).Entering(Rattle).As(out var chest),
            new Node("Bursting",
                Confetti(),
                Effects.Sparkles()).At(0, ChestY + 60).As(out var bursting),
            reveal,
            Kit.FootButton("OkButton", "Common.Great").As(out var ok)));
        card.Icon.Entering(Unveil);
        // The skin in full takes the place of its shape.
        reveal.With(new OnEnableBehaviour { onEnable = () => rising.Active = stage.Active = false });

        var afterimage = screen.AddAfterimage("SkinAfterimage", FigureSize, FigureY - 14);
        var preview = new NewSkinPreview
        {
            panel = popup,
            card = card,
            sfx = PlaySfx.Of("skin_chest"),
            sfx1 = PlaySfx.Of("skin_visitor"),
            closeButton = ok,
            chest = chest,
            chestOpenEffect = bursting,
            skinOpenEffect = rising,
            skin = reveal,
            bg = stage.Node,
            silhouette = silhouette,
            imageFader = afterimage,
        };
        ok.Clicked += preview.OnClick;
        return preview.On("NewSkinPreview", preview.sfx, preview.sfx1);
    }

    static Burst Confetti() =>
        new Burst { ChipsOf = Sprites["box_skin"], Count = 44, Life = 1.6f, Speed = 620, Lift = 620, Gravity = 1100, ParticleSize = 34 }
            .On("Confetti");
}
