/*
 * Replaces only the face in the label's style, when the component is enabled and whenever the
 * tileset changes, so the rest of the style stays.
 */
using Marrowind.Data;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;

namespace Marrowind.Frontend.Presentation;

/// <summary>Keeps a text in the tileset's font.</summary>
public sealed class HDTextSwitch(Main main, Label textField) : Component
{
    public void UpdateFont() => textField.Style = textField.Style with { Face = main.GetTextAsset() };

    protected override void OnCreate() => main.OnUpdateTileset.Listen(Life, UpdateFont);

    protected override void OnEnable() => UpdateFont();
}
