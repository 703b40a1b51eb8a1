namespace Marrowind.UI.Typing;

public static class InputfieldExtentions
{
    /// <summary>Sets a field up in one call. Its listeners don't hear of the text, since the player didn't type it.</summary>
    public static void Configure(this InputField field, KeyboardType keyboardType, string defaultText, int maxValue)
    {
        (field.KeyboardType, field.CharacterLimit) = (keyboardType, maxValue);
        field.SetTextWithoutNotify(defaultText);
    }
}
