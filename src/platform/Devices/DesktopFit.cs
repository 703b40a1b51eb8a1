namespace Marrowind.Platform.Devices;

/// <summary>Picks a window size that the desktop can show whole.</summary>
public static class DesktopFit
{
    /// <summary>
    /// The size itself when it fits the usable desktop, else the largest listed size that does, else the size shrunk to fit:
    /// a window that hangs off the screen hides its own edges.
    /// </summary>
    public static Resolution FitOnDesktop(this IWindow window, Resolution wanted) =>
        Fit(wanted, window.Resolutions, window.UsableDesktop);

    public static Resolution Fit(Resolution wanted, IEnumerable<Resolution> listed, Resolution usable)
    {
        if (Fits(wanted, usable))
            return wanted;

        var fitting = listed.Where(size => Fits(size, usable)).ToList();
        if (fitting.Count > 0)
            return fitting.MaxBy(size => (long)size.Width * size.Height);

        var shrink = Math.Min((float)usable.Width / wanted.Width, (float)usable.Height / wanted.Height);
        return new Resolution(Math.Max(1, (int)(wanted.Width * shrink)), Math.Max(1, (int)(wanted.Height * shrink)));
    }

    private static bool Fits(Resolution size, Resolution usable) => size.Width <= usable.Width && size.Height <= usable.Height;
}
