namespace Oreholm.Tools;

/// <summary>Bakes the Windows program's icon from the game's art. Run it again after the art of the icon's block changes.</summary>
static class Icon
{
    public static int Run(Arguments arguments)
    {
        File.WriteAllBytes(arguments.Required("--out"), ProgramIcon.IconFile(arguments.Content()));
        return 0;
    }
}
