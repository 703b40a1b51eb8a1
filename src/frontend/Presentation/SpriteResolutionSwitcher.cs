using Marrowind.Data.Settings;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Frontend.Presentation;

/// <summary>Swaps the first sprite on or under its node for the same picture from the sharper sheet.</summary>
public sealed class SpriteResolutionSwitcher(SpriteQualityManager sheets) : Component
{
    private const int SharpSheet = 1;

    protected override void OnEnable()
    {
        if (Node.FindAll<Sprite>().FirstOrDefault() is { Texture: { } texture } sprite)
            sprite.Texture = sheets.GetSprite(texture, SharpSheet) ?? texture;
    }
}
