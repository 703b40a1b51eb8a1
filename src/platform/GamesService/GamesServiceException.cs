/*
 * Carries a failure's status; the message is the cause's, else the status's name.
 */
namespace Marrowind.Platform.GamesService;

public sealed class GamesServiceException(GamesServiceStatus status, Exception? cause = null)
    : Exception(cause?.Message ?? status.ToString(), cause)
{
    public GamesServiceStatus Status { get; } = status;
}
