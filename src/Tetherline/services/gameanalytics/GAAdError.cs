/*
 * Classifies advert failures; MediationSdk.ErrorFor turns unlisted SDK codes into Unknown.
 */
namespace Tetherline.Services.GameAnalytics;

public enum GAAdError
{
    Undefined = 0,
    Unknown = 1,
    Offline = 2,
    NoFill = 3,
    UnableToPrecache = 4,
}
