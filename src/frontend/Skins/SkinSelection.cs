/*
 * Keeps an index and a resolution flag as the entry being browsed, apart from what the game uses.
 * OnEnable loads both from Main, the buttons change them, and ShowEntry must follow each change to
 * bring the view up to date. Only Confirm hands them back to Main.
 */
using Marrowind.Art.Tilesets;
using Marrowind.Data;
using Marrowind.Frontend.Menu;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Dialogs;

namespace Marrowind.Frontend.Skins;

/// <summary>Browses the tilesets, tells how a locked one is earned, and applies the one that is confirmed.</summary>
public sealed class SkinSelection(SkinsView view, Main main, MainMenu menu, ConfirmationWindow confirmation) : Component
{
    private int selection;
    private bool hd;

    protected override void OnCreate()
    {
        view.TabLeft.OnPressed.Listen(Life, () => Turn(-1));
        view.TabRight.OnPressed.Listen(Life, () => Turn(1));
        view.Confirm.OnPressed.Listen(Life, Confirm);
        view.Info.OnPressed.Listen(Life, () => confirmation.Display($"Unlock:\n {main.TileSets[selection].NeedAchievement?.Description}"));
        view.HD.OnPressed.Listen(Life, () =>
        {
            hd = !hd;
            ShowEntry();
        });
    }

    // Whatever was browsed and not confirmed is forgotten.
    protected override void OnEnable()
    {
        (selection, hd) = (main.GetTilesetIndex(), main.CurrentTilesetHD);
        ShowEntry();
    }

    private void Turn(int direction)
    {
        // Adding Count keeps the sum from going negative, as % would keep the sign: with 5
        // tilesets, going left from 0 gives (0 - 1 + 5) % 5 = 4.
        selection = (selection + direction + main.TileSets.Count) % main.TileSets.Count;
        ShowEntry();
    }

    private void ShowEntry()
    {
        var tileset = main.TileSets[selection];
        var title = $"{(tileset.IsUnlocked ? tileset.Name : "Locked")}\n{selection + 1}/{main.TileSets.Count}";
        // One index serves both main.TileSets and Tileset.All, so the two must keep the same
        // order.
        view.Show(title, Tileset.All[selection], hd, tileset.IsUnlocked);
    }

    private void Confirm()
    {
        main.SetTileset(selection, hd);
        menu.SetMenu(MainMenu.Menu.MainMenu);
    }
}
