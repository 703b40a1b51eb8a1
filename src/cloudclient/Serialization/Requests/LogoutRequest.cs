/*
 * Sends the "sml" command, which adds no fields to its action.
 */
namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class LogoutRequest() : RequestBase("sml");
