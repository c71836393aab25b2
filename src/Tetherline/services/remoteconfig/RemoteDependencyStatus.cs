/*
 * Outcome of RemoteConfigSdk.CheckAndFixDependencies, which on the desktop returns Available
 * without checking anything.
 */
namespace Tetherline.Services.RemoteConfig;

public enum RemoteDependencyStatus
{
    Available = 0,
    UnavailableOther = 1,
}
