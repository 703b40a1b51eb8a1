/*
 * Connects the buttons to the editor, the palette and the tools once, on creation, and then keeps
 * their look in step with the state behind them. Name, variants and tool are followed through
 * signals, while the mark for unsaved changes is polled each frame. A change of input device goes
 * through OnInputFocusChange, which decides what the buttons offer.
 */
using Marrowind.Editor.Palette;
using Marrowind.Editor.Tools;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;

namespace Marrowind.Editor.Views;

/// <summary>What the buttons around the level do, and what they show of its state.</summary>
public sealed class Toolbar(EditorHud hud, PaletteBar bar, LevelEditor editor, BlockPalette palette, EditingTools tools, MouseBrush mouse)
    : Component
{
    /// <summary>Offers the buttons only while a pointer is in use.</summary>
    public void OnInputFocusChange(ActiveInputType kind)
    {
        var byPointer = kind == ActiveInputType.TouchOrMouse;
        // These disappear without a pointer, while the second group stays in sight and merely
        // stops responding.
        foreach (var button in new[] { bar.SwitchLeft, bar.SwitchRight, hud.Fill, hud.Pick, hud.Return, hud.Variant, hud.Info })
            button.Node.Active = byPointer;
        foreach (var button in new[] { hud.Test, hud.Save, hud.Remove, hud.Configure, hud.Upload })
            button.Interactable = byPointer;
    }

    protected override void OnCreate()
    {
        hud.Return.OnClick(editor.ReturnToMainMenu);
        hud.Test.OnClick(editor.RunLevel);
        hud.Save.OnClick(() => editor.Save(showMessage: true));
        hud.Remove.OnClick(editor.Remove);
        hud.Variant.OnClick(palette.SwitchVariantUp);
        BindTool(hud.Fill, MouseTool.Fill, tools.Fill);
        BindTool(hud.Pick, MouseTool.Pick, tools.PickBlock);

        editor.Open.NameChanged.Listen(Life, name => hud.LevelName.Text = name);
        // With a single variant there is nothing to switch to.
        palette.Changed.Listen(Life, () => hud.Variant.Interactable = palette.VariantCount > 1);
        tools.Placed.Listen(Life, bar.PunchPreview);
    }

    /// <summary>
    /// Looks up the open level again each frame, so the mark also follows when another level takes
    /// its place.
    /// </summary>
    protected override void OnEnable() => Scheduler.EveryLateFrame(WhileActive, () => hud.UnsavedMark.Active = editor.Open.Level.IsDirty);

    // Only the mouse hovers.
    private void BindTool(Button button, MouseTool tool, Action useAtCursor)
    {
        // Follows the brush and not the click, so a tool that is changed elsewhere also updates
        // this button.
        mouse.ToolChanged.Listen(Life, () => button.Face.IsChosen = mouse.Tool == tool);
        // A click while hovered switches the brush's tool on or off for later use; a click without
        // hovering applies the tool at the cursor right away.
        button.OnClick(() =>
        {
            if (button.IsHovered)
                mouse.Toggle(tool);
            else
                useAtCursor();
        });
    }
}
