using System.Diagnostics;
using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Bench;

// Whole-run measurement: 60 simulated seconds of the bench scene on the headless host.
const double SimulatedSeconds = 60;
const int Runs = 7;

var invariant = CultureInfo.InvariantCulture;
var cold = Run();
Console.WriteLine(string.Create(invariant, $"cold (first run in a fresh process, JIT included): {Rate(cold.Wall):F0} simulated s per wall s"));

// Warm up until the JIT has settled on optimised code.
var warmUp = Stopwatch.StartNew();
while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
{
    Run();
}

var rates = new List<double>();
for (var i = 0; i < Runs; i++)
{
    var r = Run();
    rates.Add(Rate(r.Wall));
    Console.WriteLine(string.Create(
        invariant,
        $"run {i + 1}: {r.Frames} frames, {r.Nodes} nodes, {r.Resumes} routine resumes, {r.Ticks} ticks, {r.Bytes / r.Frames} bytes allocated per frame, {r.Wall.TotalMilliseconds:F1} ms = {Rate(r.Wall):F0} simulated s per wall s"));
}

rates.Sort();
Console.WriteLine(string.Create(invariant, $"median: {rates[Runs / 2]:F0} simulated s per wall s (goal 2000; min {rates[0]:F0}, max {rates[^1]:F0})"));

static double Rate(TimeSpan wall) => SimulatedSeconds / wall.TotalSeconds;

static (TimeSpan Wall, long Bytes, long Resumes, long Ticks, long Frames, int Nodes) Run()
{
    var runtime = new Runtime(new FrameClock());
    runtime.Scenes.Register(0, "bench", BenchScene.Build);
    runtime.Start(0);
    var host = new HeadlessHost(runtime);
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    host.Advance(SimulatedSeconds);
    watch.Stop();
    bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
    var root = runtime.SceneRoot!;
    var ticks = root.SelfAndDescendants().Sum(n => n.GetComponent<Spinner>()?.Ticks ?? 0);
    var nodes = root.SelfAndDescendants().Count() - 1;
    return (watch.Elapsed, bytes, root.RequireComponent<BenchScene>().Resumes, ticks, runtime.FrameCount, nodes);
}
