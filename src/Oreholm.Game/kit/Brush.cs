namespace Oreholm.Game;

/// <summary>The strokes that the kit's shapes are painted with.</summary>
public static class Brush
{
    extension(SKCanvas canvas)
    {
        public void Round(SKRect rect, float radius, SKColor color) => canvas.Round(rect, radius, color, color);

        /// <summary>A rounded rectangle that shades from one colour at the top to another at the bottom.</summary>
        public void Round(SKRect rect, float radius, SKColor top, SKColor bottom)
        {
            using var shader = SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        public void Ring(SKRect rect, float radius, float width, SKColor color)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color, IsStroke = true, StrokeWidth = width };
            canvas.DrawRoundRect(rect.Inset(width / 2), radius, radius, paint);
        }

        /// <summary>An outlined slab with a lip below and a highlight above.</summary>
        public void Raised(SKRect rect, SKColor color, float radius = 28, float lip = 11)
        {
            canvas.Round(rect, radius, Look.Ink);
            var body = rect.Inset(Look.Outline);
            radius -= Look.Outline;
            canvas.Round(body, radius, color.Times(0.62f, 0.6f, 0.66f));
            body.Bottom -= lip;
            canvas.Round(body, radius, color.Times(1.16f).Lighter(0.06f), color.Times(0.94f));
            canvas.Round(SKRect.Create(body.Left + radius * 0.6f, body.Top + 5, body.Width - radius * 1.2f, 8), 4,
                SKColors.White.WithAlpha(80));
        }

        /// <summary>A hollow with a shadow under its top edge.</summary>
        public void Sunken(SKRect rect, SKColor color, float radius = 20, float depth = 7)
        {
            canvas.Round(rect, radius, color.Times(0.8f, 0.77f, 0.72f));
            canvas.Round(rect with { Top = rect.Top + depth }, radius, color);
        }
    }

    public static SKRect Inset(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);
}
