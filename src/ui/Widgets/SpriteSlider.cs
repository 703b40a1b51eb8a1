using Marrowind.Platform.Graphics;
using Marrowind.Platform.Text;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Widgets;

/// <summary>A bar that is filled from the left to an amount from 0 to 1. While it is interactable the player can set it.</summary>
/// <param name="context">The game around it.</param>
/// <param name="baseSprite">The whole bar, on the slider's own node.</param>
/// <param name="sliderSprite">The fill, on a child.</param>
/// <param name="text">Shows the name and the percentage.</param>
public sealed class SpriteSlider(ControlContext context, Graphic baseSprite, Graphic sliderSprite, Label? text = null)
    : Control(context, baseSprite.Size), IInputFocus, ISteerable
{
    private const float Step = 0.05f;

    private string textName = "";

    public Signal<float> OnPercentageSet { get; } = new();

    public bool AddPercentageToText { get; set; } = true;

    public float Amount { get; private set; }

    public Graphic Fill => sliderSprite;

    public void SetPercentage(float amount)
    {
        Amount = float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, 1);
        sliderSprite.Size = Size with { X = Amount * Size.X };
        sliderSprite.Enabled = Amount > 0;
        sliderSprite.Node.Position = new Vector3((sliderSprite.Size.X - Size.X) / 2, sliderSprite.Node.Position.Y, 0);
        OnPercentageSet.Raise(Amount);
        text?.Text = AddPercentageToText ? $"{textName} ({(int)MathF.Round(Amount * 100)}%)" : textName;
    }

    /// <summary>Sets the name that the next <see cref="SetPercentage"/> shows.</summary>
    public void SetText(string value) => textName = value;

    public void SetTextOpacity(float value) => text?.Color = text.Color.WithAlpha(value);

    /// <summary>Follows a change of the bar's size.</summary>
    public void UpdateWidth()
    {
        Size = baseSprite.Size;
        SetPercentage(Amount);
    }

    /// <summary>Fills the bar up to a pointer, given in the node's own space.</summary>
    public void SetPercentageByMouse(Vector2 point)
    {
        if (Interactable)
            SetPercentage(point.X / Size.X + 0.5f);
    }

    public bool Steer(Vector2 direction)
    {
        if (direction.X != 0)
            SetPercentage(Amount + direction.X * Step);
        return direction.X != 0;
    }

    public void OnConfirm()
    {
        // Only left and right mean anything to a slider.
    }

    public void OnSelect() => ShowSelected(UIButton.SelectedScale);

    public void OnDeselect() => ShowDeselected();

    protected internal override void OnPointerDown(Vector2 point) => SetPercentageByMouse(point);

    protected internal override void OnPointerDrag(Vector2 point) => SetPercentageByMouse(point);

    protected override void OnCreate()
    {
        base.OnCreate();
        JoinNavigation(this);
    }
}
