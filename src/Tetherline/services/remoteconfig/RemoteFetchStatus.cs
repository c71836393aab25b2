/*
 * Outcome of RemoteConfigSdk.Fetch; only Success lets Activate switch the fetched values on.
 */
namespace Tetherline.Services.RemoteConfig;

public enum RemoteFetchStatus
{
    Success = 0,
    Failure = 1,
    /// <summary>
    /// Not the zero value, so LastFetchStatus has to be set to this explicitly or it would start as
    /// Success.
    /// </summary>
    Pending = 2,
}
