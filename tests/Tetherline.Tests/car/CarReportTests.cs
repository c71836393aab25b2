/*
 * Drives one car through a swing, a release and a crash, with a port that writes down each call it
 * gets. The test then compares the whole log, so a missing, extra or misplaced report fails it.
 */
using Microsoft.Xna.Framework;
using Tetherline.Platform.Rendering;
using Xunit;

namespace Tetherline.Tests.Cars;

public class CarReportTests
{
    /// <summary>A game that has started and writes down what its car tells it.</summary>
    private sealed class RecordingPort : ICarPort
    {
        public readonly List<string> Log = new();
        public bool IsStarted => true;
        public bool IsRaceMode => false;
        public bool IsFeverMode => false;
        public float GlobalDifficulty => 0f;
        public int PlayerRank => 0;
        public bool IsTutorialShown => true;
        public Tutorial? Tutorial => null;
        public Material? RainbowMaterial => null;
        public void Scored(Car car, int pointIndex) => Log.Add("Scored " + pointIndex);
        public void Progressed(Car car) => Log.Add("Progressed");
        public void RopeFreed(Car car) => Log.Add("RopeFreed");
        public void LevelledUp(Car car) => Log.Add("LevelledUp");
        public void Crashed(Car car) => Log.Add("Crashed");
        public void Finished(Car car) => Log.Add("Finished");
        public void TutorialDone(Car car) => Log.Add("TutorialDone");
        /// <summary>
        /// Splits one callback into two words, so the log shows whether a skid's start and end come
        /// in the right order.
        /// </summary>
        public void Skidding(Car car, bool started) => Log.Add(started ? "SkidStart" : "SkidEnd");
        public void Bumped(Car car) => Log.Add("Bumped");
    }

    [Fact]
    public void A_car_tells_its_port_of_the_swing_the_release_and_one_crash()
    {
        using var track = new CarTrack();
        var port = new RecordingPort();
        track.Car.Port = port;
        track.Place(new Vector2(0f, 0.5f), 90f, 5f);
        track.Driver.Hold = true;
        track.StepUntil(() => track.Car.Swing.IsRotationStarted);
        track.Step(20);
        track.Driver.Hold = false;
        track.Step();
        // The wall is put at the car's own position, so the crash does not depend on where the
        // release sent it.
        track.Wall(track.CarPosition, new Vector2(6f, 6f));
        track.StepUntil(() => track.Car.IsDeath);
        // Keeps the wreck inside the wall for 30 more steps; a crash reported again on later
        // contact would show up as a second "Crashed".
        track.Step(30);

        // Whole-list equality also proves that nothing else was reported, such as a score or a
        // bump.
        Assert.Equal(new[] { "SkidStart", "RopeFreed", "SkidEnd", "Crashed" }, port.Log);
    }
}
