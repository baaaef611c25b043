/*
 * Mixes, dims and fades colours channel by channel, in floats that Channel brings back to bytes.
 */
namespace Oreholm.Engine;

public static class Colors
{
    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static SKColor Rgb(uint rgb) => new(0xff000000 | rgb);

    extension(SKColor color)
    {
        public SKColor Mix(SKColor other, float amount) => new(
            Blend(color.Red, other.Red, amount), Blend(color.Green, other.Green, amount),
            Blend(color.Blue, other.Blue, amount), Blend(color.Alpha, other.Alpha, amount));

        public SKColor Times(float brightness) => color.Times(brightness, brightness, brightness);

        public SKColor Times(float red, float green, float blue) =>
            new(Channel(color.Red * red), Channel(color.Green * green), Channel(color.Blue * blue), color.Alpha);

        // White takes on the colour's own alpha, so the mix leaves transparency as it was.
        public SKColor Lighter(float amount) => color.Mix(SKColors.White.WithAlpha(color.Alpha), amount);

        public SKColor Faded(float alpha) => color.WithAlpha(Channel(color.Alpha * alpha));
    }

    static byte Blend(byte from, byte to, float amount) => Channel(from + (to - from) * amount);

    /// <summary>
    /// Adding a half makes the truncating cast round, 127.6 to 128, and the clamp holds a result
    /// such as 300 at 255.
    /// </summary>
    static byte Channel(float value) => (byte)Math.Clamp(value + 0.5f, 0, 255);
}
