using Marrowind.Data;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;

namespace Marrowind.Frontend.Presentation;

/// <summary>Keeps a text in the tileset's text colour. Its alpha stays its own.</summary>
public sealed class SetTextColor(Main main, Label textMesh) : Component
{
    protected override void OnEnable()
    {
        main.OnUpdateTileset.Listen(WhileActive, UpdateColor);
        UpdateColor();
    }

    private void UpdateColor() => textMesh.Color = main.GetTextColor().WithAlpha(textMesh.Color.A);
}
