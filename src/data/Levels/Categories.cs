namespace Marrowind.Data.Levels;

/// <summary>The category folders that collections are kept in.</summary>
public static class Categories
{
    public const string Main = "Main";
    public const string Editor = "Editor";
    public const string Online = "Online";
    public const string Temp = "Temp";
}
