using Marrowind.Online.Sharing;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;

namespace Marrowind.Editor.Upload;

/// <summary>Saves the open level and shares it, or its collection.</summary>
public sealed class UploadPanel(UploadView view, LevelEditor editor, EditorUpload upload) : Component
{
    public void RequestUploadLevel()
    {
        if (editor.RequireStartAndExit())
            view.Frame.Show();
    }

    protected override void OnCreate()
    {
        view.Close.OnClick(view.Frame.Hide);
        view.Level.OnClick(OnUploadLevel);
        view.Collection.OnClick(OnUploadCollection);
    }

    // The upload writes the id into the file, and the next save must not write it out again.
    private void OnUploadLevel()
    {
        var level = editor.Open.Level;
        if (CloseAndSave())
            upload.UploadLevel(Life, editor.Open.Name, editor.Open.Collection, onlineID => level.OnlineID = onlineID);
    }

    // A collection's first upload renames its folder.
    private void OnUploadCollection()
    {
        if (CloseAndSave())
            upload.UploadCollection(Life, editor.Open.Collection, folder => editor.Open.Collection = folder);
    }

    private bool CloseAndSave()
    {
        view.Frame.Hide();
        return editor.Save(showMessage: false);
    }
}
