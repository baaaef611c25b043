namespace Oreholm.Game;

/// <summary>Sorting orders, from far to near. The screens themselves are at 0.</summary>
public static class Layers
{
    public const int Effects = 2, Popups = 10, Tutorial = 20, Finger = 50, Toasts = 60;
    public const int Notification = 100, Dragged = 205, Intermission = 300;
}
