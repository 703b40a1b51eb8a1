namespace Marrowind.Data.Settings;

/// <summary>The player's two stored volumes, each from 0 to 1.</summary>
public interface IVolumeSettings
{
    float GetMusicVolume();

    void SetMusicVolume(float volume);

    float GetSFXVolume();

    void SetSFXVolume(float volume);
}
