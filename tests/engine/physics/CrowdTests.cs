/*
 * Checks how agents find their way, keep apart and meet obstacles on one flat piece of ground. The
 * constructor lays that ground before each test, then Walker or SendAttacker sets agents on it and
 * the world is stepped. The attackers also carry a body and a collider, so that touching the
 * barrier turns them from walkers into obstacles.
 */
namespace Tests;

public sealed class CrowdTests : WorldTest
{
    /// <summary>
    /// Centred on the origin, the ground reaches 6 metres to either side in X and 40 in Z.
    /// </summary>
    public CrowdTests() => new SceneObject("ground").Add<WalkArea>().size = new Vector2(12, 80);

    [Fact]
    public void An_agent_walks_round_an_obstacle_and_stops_at_its_destination()
    {
        new SceneObject("wreck") { Position = Vector3.UnitZ * 5 }.Add<Obstacle>().radius = 2;
        Agent agent = Walker(new Vector3(0, 1, 10), Vector3.Zero);

        for (int frame = 0; frame < 600; frame++)
        {
            Step();
            // Looked at in every frame, as a short cut through the wreck would not show at the
            // end. The limit is its radius of 2 and the agent's 0.4, less a hundredth.
            Assert.True(Vector3.Distance(agent.Owner.Position, Vector3.UnitZ * 5) > 2.39f);
        }
        Assert.Equal(0, agent.Owner.Position.Length(), 0.1f);
        Assert.True(agent.Owner.Forward.Z < -0.5f);
    }

    [Fact]
    public void A_push_wears_off_and_does_not_turn_the_agent_round()
    {
        Agent agent = Walker(Vector3.Zero, Vector3.UnitZ * 30);
        agent.Velocity = Vector3.UnitZ * -4;

        StepSeconds(0.5f);
        // One metre back in half a second fits a velocity that goes evenly from -4 to 0. At the
        // same pace it is back at the walking speed of 2 a quarter of a second later.
        Assert.Equal(-1, agent.Owner.Position.Z, 0.05f);
        Assert.Equal(1, agent.Owner.Forward.Z, 0.001f);
        StepSeconds(0.5f);
        Assert.Equal(2, agent.Velocity.Z, 0.001f);
    }

    [Fact]
    public void A_crowd_far_wider_than_a_barrier_still_reaches_it()
    {
        new SceneObject("barrier").Add<BoxCollider>().Size = new Vector3(12, 2, 0.5f);
        Attacker[] crowd = [.. Enumerable.Range(0, 200).Select(i => SendAttacker(i % 10 - 4.5f, 5 + i / 10))];

        StepSeconds(40);

        // The barrier's face at 0.25 plus the radius of 0.4. Only fifteen walkers fit abreast on
        // 12 metres, so those already standing there must not keep out the rest.
        Assert.All(crowd, attacker => Assert.Equal(0.65f, attacker.Owner.Position.Z, 0.02f));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(17)]
    public void Agents_standing_in_a_row_of_overlaps_push_out_only_its_ends(int count)
    {
        // Each overlaps its neighbours by a fifth of a metre: from within, the pushes cancel out to the bit.
        Agent[] row = [.. Enumerable.Range(0, count).Select(i => Walker(new Vector3(0, 0, i * 0.6f), null))];

        Step();

        // Each of a pair takes half the overlap, eased over time: a frame of 1/60 second would
        // give 0.2 * 0.1 / 2 = 0.01.
        float push = 0.2f * MathF.Min(1, 6 * FrameTime) / 2;
        Assert.Equal(-push, row[0].Owner.Position.Z, 0.0001f);
        Assert.Equal((count - 1) * 0.6f + push, row[^1].Owner.Position.Z, 0.0001f);
        // Compared without tolerance, so a single bit of drift fails. With two agents there is no
        // inside and nothing to compare.
        Assert.All(row[1..^1], (agent, i) => Assert.Equal((i + 1) * 0.6f, agent.Owner.Position.Z));
    }

    [Fact]
    public void Ground_is_found_only_within_reach()
    {
        // The point is half a metre beyond the edge and half a metre up, about 0.71 away; the
        // second lies 1.5 away.
        Assert.True(WalkArea.TryFindNearest(new Vector3(6.5f, 0.5f, 3), 1, out Vector3 nearest));
        Assert.Equal(new Vector3(6, 0, 3), nearest);
        Assert.False(WalkArea.TryFindNearest(new Vector3(7.5f, 0, 3), 1, out _));
    }

    static Agent Walker(Vector3 from, Vector3? to)
    {
        Agent agent = new SceneObject("walker") { Position = from }.Add<Agent>();
        (agent.speed, agent.Destination) = (2, to);
        return agent;
    }

    static Attacker SendAttacker(float x, float z)
    {
        SceneObject walker = Walker(new Vector3(x, 0, z), new Vector3(-x, 0, -1)).Owner;
        walker.Add<Obstacle>().Enabled = false;
        walker.Add<Body>().useGravity = false;
        walker.Add<SphereCollider>().Radius = 0.4f;
        return walker.Add<Attacker>();
    }

    sealed class Attacker : Component, IContactListener
    {
        /// <summary>
        /// What was touched is not looked at, so any contact stops the walker for good. One stopped
        /// short of the barrier fails the crowd's assert.
        /// </summary>
        public void OnContactEnter(in Contact contact)
        {
            Owner.Require<Agent>().Enabled = false;
            Owner.Require<Obstacle>().Enabled = true;
            Owner.Require<Body>().Kinematic = true;
        }

        public void OnContactStay(in Contact contact) { }
    }
}
