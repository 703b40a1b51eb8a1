namespace Marrowind.Online.Cloud;

/// <summary>Where the cloud storage service is, and what the player knows it as.</summary>
/// <param name="ServiceName">Its name in messages.</param>
/// <param name="ApiUri">Where commands are sent.</param>
/// <param name="WebUri">What share links begin with.</param>
/// <param name="ApplicationKey">Names the game to the service.</param>
public sealed record CloudSettings(string ServiceName, Uri ApiUri, Uri WebUri, string ApplicationKey)
{
    /// <summary>What a share code lacks to be a link.</summary>
    public string LinkPrefix => WebUri.AbsoluteUri.TrimEnd('/') + "/";

    public Uri RegistrationPage => new(LinkPrefix + "register");
}
