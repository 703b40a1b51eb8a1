using Marrowind.Art.Interface;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Navigation;
using Marrowind.UI.Screen;
using Marrowind.UI.Widgets;

namespace Marrowind.Online.Dialogs;

/// <summary>A text over a progress bar, for uploads as for downloads.</summary>
public sealed class DownloadWindow
{
    private const float BarWidth = 540;
    private const float TextY = 26;
    private const float SpinnerSize = 34;
    private const string CancellingText = "Cancelling...";

    private readonly DialogFrame frame;
    private readonly SpriteSlider slider;
    private readonly Label sliderText;
    private readonly Label description;
    private Action? cancel;

    public DownloadWindow(Kit kit, Scene home)
    {
        frame = kit.Dialog(home, "Download Window", new Vector2(BarWidth + 2 * Theme.Margin, 180), InterfaceOrder.ProgressDialog);
        var content = frame.Content;

        // The bar stands still while folders are made and links asked for.
        var spinner = kit.Icon(content, Icons.Spinner, new Vector2((SpinnerSize - BarWidth) / 2, TextY), SpinnerSize, Theme.Accent);
        spinner.Node.Add(new Spinner());
        description = kit.Text(content, "", TextStyles.Heading.Left(), new Vector2(SpinnerSize + ButtonFace.Gap - BarWidth / 2, TextY));
        sliderText = kit.Text(content, "", TextStyles.Heading.Right(), new Vector2(BarWidth / 2, TextY), color: Theme.Accent);
        slider = kit.ProgressBar(content, new Vector2(0, -34), new Vector2(BarWidth, 20));
        frame.Root.Add(new ButtonInputEvent(kit.Context.Navigation, () => cancel?.Invoke()));
    }

    public bool IsDisplaying => frame.IsShown;

    /// <param name="text">What is being done.</param>
    /// <param name="cancel">What going back does, once; without it, going back does nothing while the dialog shows.</param>
    public void Display(string text, Action? cancel = null)
    {
        Update(0);
        description.Text = text;
        this.cancel = cancel is null ? null : () =>
        {
            // What has been put together is cleared away first, which takes a moment after a large install.
            this.cancel = null;
            description.Text = CancellingText;
            frame.Hints.Show();
            cancel();
        };
        if (cancel is null)
            frame.Hints.Show();
        else
            frame.Hints.Show(Hint.Return("Cancel"));
        frame.Show();
    }

    /// <summary>Says that the work has gone on to another step, which starts from nothing; going back does what it did.</summary>
    public void Retitle(string text)
    {
        description.Text = text;
        Update(0);
    }

    /// <summary>Shows how much is done, from 0 to 1.</summary>
    public void Update(float percentage)
    {
        slider.SetPercentage(percentage);
        sliderText.Text = $"{(int)MathF.Round(slider.Amount * 100, MidpointRounding.AwayFromZero)}%";
    }

    public void Hide()
    {
        cancel = null;
        frame.Hide();
    }
}
