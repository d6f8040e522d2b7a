/*
 * Checks that reading a mesh while a background thread builds it blocks until that build ends and
 * starts no second one; the gated mesh lets the test hold the build open meanwhile.
 */
namespace Tests;

public sealed class MeshTests
{
    [Fact]
    public void A_mesh_that_another_thread_is_building_is_waited_for_and_built_once()
    {
        var mesh = new GatedMesh();
        mesh.BakeInBackground();
        mesh.Started.Wait();

        int indices = 0;
        var reader = new Thread(() => indices = mesh.Indices.Length);
        reader.Start();
        // The gate may open only once the reader is blocked. A reader that did not wait would be
        // Stopped, which also ends the spin.
        SpinWait.SpinUntil(() => (reader.ThreadState & (ThreadState.WaitSleepJoin | ThreadState.Stopped)) != 0);
        mesh.Gate.Set();
        reader.Join();

        Assert.Equal((3, 1), (indices, mesh.Builds));
    }

    /// <summary>Its build begins, then holds until the gate opens.</summary>
    sealed class GatedMesh : Mesh
    {
        public ManualResetEventSlim Started { get; } = new();

        public ManualResetEventSlim Gate { get; } = new();

        public int Builds => _builds;

        int _builds;

        protected override void Build()
        {
            Interlocked.Increment(ref _builds);
            Started.Set();
            Gate.Wait();
            Set([default, default, default], [0, 1, 2]);
        }
    }
}
