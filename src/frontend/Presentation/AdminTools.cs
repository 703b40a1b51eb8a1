using Marrowind.Platform.Devices;

namespace Marrowind.Frontend.Presentation;

/// <summary>The developer's tools, of which the store screenshots are so far the only one.</summary>
public sealed class AdminTools(IWindow window, TimeProvider wallClock, string dataPath) : MultiScreenShot(window, wallClock, dataPath);
