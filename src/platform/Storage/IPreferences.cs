namespace Marrowind.Platform.Storage;

/// <summary>Small values that are kept from one run to the next. Keys are case-sensitive.</summary>
public interface IPreferences
{
    bool Has(string key);

    int GetInt(string key, int fallback = 0);

    void SetInt(string key, int value);

    bool GetBool(string key, bool fallback = false);

    void SetBool(string key, bool value);
}
