/*
 * Fills the strips left, right, above and below the game with a repeating pattern, built once into
 * the paint that every Draw shares until Dispose.
 */
namespace Oreholm.Desktop;

/// <summary>Dark rock around the game, in a window that is wider or taller than the game can be.</summary>
sealed class Margins : IDisposable
{
    const int Tiles = 16, TilePixels = 32;

    readonly SKPaint rock = new() { Shader = Rock() };

    public void Draw(SKCanvas canvas, SKSizeI window, SKRect game)
    {
        // The left margin decides for both sides, so the game must be centred.
        if (game.Left >= 1)
        {
            canvas.DrawRect(new SKRect(0, 0, game.Left, window.Height), rock);
            canvas.DrawRect(new SKRect(game.Right, 0, window.Width, window.Height), rock);
        }
        if (game.Top >= 1)
        {
            canvas.DrawRect(new SKRect(0, 0, window.Width, game.Top), rock);
            canvas.DrawRect(new SKRect(0, game.Bottom, window.Width, window.Height), rock);
        }
    }

    public void Dispose() => rock.Dispose();

    static SKShader Rock()
    {
        using var tiles = new SKBitmap(Tiles, Tiles);
        // Counts row by row: 17 is column 1, row 1.
        for (var i = 0; i < Tiles * Tiles; i++) tiles.SetPixel(i % Tiles, i / Tiles, Look.Ink.Times(0.95f + 0.35f * Noise.At(i)));
        // Each bitmap pixel becomes a 32-pixel square, so the pattern repeats every 512.
        return tiles.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(TilePixels, TilePixels));
    }
}
