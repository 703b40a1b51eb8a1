using System.Reflection;

namespace Marrowind.Data;

/// <summary>The product's name and version, as the build stamped them.</summary>
public static class GameInfo
{
    public static string ProductName { get; } = typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
}
