namespace Swarmfall.Benchmarks.Peer;

/// <summary>One engine's run of the peer crowd at one size.</summary>
/// <param name="Step">The step call alone (ours: the whole frame, steering hooks inside).</param>
/// <param name="Steering">Mean of reading positions and setting velocities from outside; null where the step steers.</param>
/// <param name="WithSteering">Steering and step together, step by step.</param>
/// <param name="Settled">The crowd after the warm-up's 20 s.</param>
/// <param name="SettledEvents">Begin and end pairs over the warm-up's last <see cref="PeerRunner.SettledEventSteps"/> steps.</param>
/// <param name="Measured">The crowd averaged over the measured steps.</param>
/// <param name="MeasuredEvents">Begin and end pairs over the measured steps.</param>
/// <param name="Collections">Garbage collections during the measured steps.</param>
internal sealed record PeerResult(
    string Engine,
    int Enemies,
    StepTimes Step,
    double? Steering,
    StepTimes WithSteering,
    CrowdQuality Settled,
    EventTally SettledEvents,
    CrowdQuality Measured,
    EventTally MeasuredEvents,
    int Collections)
{
    public double SettledEventsPerStep => SettledEvents.Total / (double)PeerRunner.SettledEventSteps;

    public double MeasuredEventsPerStep => MeasuredEvents.Total / (double)PeerScenario.MeasuredSteps;
}
