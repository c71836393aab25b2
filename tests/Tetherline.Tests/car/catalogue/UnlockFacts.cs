/*
 * Lets a test set the unlock facts by hand; they start as false and zero.
 */
namespace Tetherline.Tests.Cars.Catalogue;

internal sealed class UnlockFacts : ICarUnlockFacts
{
    public bool IsAdmin { get; set; }
    public int ClaimedDailyRewardCars { get; set; }
}
