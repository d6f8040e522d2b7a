/*
 * Checks bodies, contacts, triggers and the character mover against simple boxes and balls. Block
 * and Ball build the scene, the world is stepped, and positions or the counts kept by a Witness
 * are compared. The Witness sits on the object under test and records the contact and trigger
 * calls it receives. Most expected places follow from half sizes and radii.
 */
namespace Tests;

public sealed class BodyTests : WorldTest
{
    [Fact]
    public void A_fast_small_piece_bounces_on_a_thin_floor_and_comes_to_rest()
    {
        // The floor's top is at 0.01, so the ball rests at 0.06. At 30 metres a second it overlaps
        // the floor for only about 0.004 seconds, which a look at overlaps once a step can miss.
        Block(Vector3.Zero, new Vector3(100, 0.02f, 100));
        Body piece = Ball(new Vector3(0, 2, 0), radius: 0.05f);
        (piece.bounce, piece.Velocity, piece.AngularVelocity) = (0.2f, new Vector3(8, -30, 0), new Vector3(300, 0, 0));

        StepSeconds(0.3f);
        Assert.True(piece.Velocity.Y > 0);

        StepSeconds(4);
        Assert.Equal(0.06f, piece.Owner.Position.Y, 0.005f);
        Assert.Equal(0, piece.Velocity.Length() + piece.AngularVelocity.Length(), 0.01f);
    }

    [Fact]
    public void An_explosion_fades_with_distance()
    {
        Body near = Ball(Vector3.UnitX), outside = Ball(Vector3.UnitX * 5);
        // At distance 1 of a reach of 4 three quarters of the 400 are left, and the asserted 6 is
        // a fiftieth of those 300. The velocity changes in the call itself, as no step follows.
        near.AddExplosion(400, Vector3.Zero, 4);
        outside.AddExplosion(400, Vector3.Zero, 4);

        Assert.Equal(6, near.Velocity.X, 0.001f);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void A_contact_stays_while_kinematic_and_begins_again_when_set_free()
    {
        Block(new Vector3(0, 0, 2), new Vector3(10, 2, 1));
        Body body = Ball(Vector3.Zero);
        Witness witness = body.Owner.Add<Witness>();
        (body.useGravity, body.Velocity) = (false, Vector3.UnitZ * 3);

        // The block's near face is at Z 1.5. With a radius of 0.5 the ball covers one metre in a
        // third of a second and then leans on it.
        StepSeconds(1);
        Assert.Equal(1, body.Owner.Position.Z, 0.001f);
        Assert.Equal(1.5f, Assert.Single(witness.Entered).Point.Z, 0.001f);

        (body.Kinematic, witness.Stays) = (true, 0);
        StepSeconds(1);
        // One stay for each of about fifty physics steps in a second, although a kinematic body is
        // no longer pushed.
        Assert.InRange(witness.Stays, 49, 51);

        body.Kinematic = false;
        Step(2);
        Assert.Equal(2, witness.Entered.Count);
    }

    [Fact]
    public void A_kinematic_contact_follows_either_side_as_it_moves_and_ends_when_they_part()
    {
        SceneObject block = Block(new Vector3(0, 0, 2), new Vector3(10, 2, 1));
        Body body = Ball(Vector3.Zero);
        Witness witness = body.Owner.Add<Witness>();
        (body.useGravity, body.Velocity) = (false, Vector3.UnitZ * 3);
        StepSeconds(1);
        body.Kinematic = true;

        // Each within the gap that still counts as a touch.
        block.Position += Vector3.UnitZ * 0.005f;
        StepSeconds(0.1f);
        Assert.Equal(1.505f, witness.Stayed.Point.Z, 0.0001f);
        // The contact point has to slide along the face with the ball, so a point remembered from
        // the first touch would fail.
        body.Owner.Position += Vector3.UnitX;
        StepSeconds(0.1f);
        Assert.Equal(1, witness.Stayed.Point.X, 0.0001f);

        block.Position += Vector3.UnitZ;
        StepSeconds(0.1f);
        // Taken after the parting has been stepped through. Coming back must add no stay, since
        // the contact has ended and the body is still kinematic.
        int stays = witness.Stays;
        block.Position -= Vector3.UnitZ;
        StepSeconds(0.1f);
        Assert.Equal(stays, witness.Stays);
    }

    [Fact]
    public void A_trigger_counts_each_collider_out_however_the_overlap_ends()
    {
        var field = new SceneObject("field");
        // Switched off while it is put together, so that it first takes part as a trigger with its
        // listener in place.
        field.SetActive(false);
        field.Add<BoxCollider>().isTrigger = true;
        Witness witness = field.Add<Witness>();
        field.SetActive(true);
        SceneObject walksOut = Block(Vector3.Zero, Vector3.One), dies = Block(Vector3.UnitX * 0.9f, Vector3.One);
        Block(Vector3.Zero, Vector3.One);

        Step(4);
        Assert.Equal(3, witness.Inside);
        // Two boxes one metre deep part beyond a distance of 1, so 1.1 is just outside.
        walksOut.Position = Vector3.UnitZ * 1.1f;
        Step(2);
        Assert.Equal(2, witness.Inside);
        // Switching off has to count out at once: no step runs between these calls and their
        // asserts.
        dies.SetActive(false);
        Assert.Equal(1, witness.Inside);
        field.SetActive(false);
        Assert.Equal(0, witness.Inside);
    }

    [Fact]
    public void A_character_stands_on_the_floor_and_slides_along_a_wall()
    {
        Block(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Block(new Vector3(0, 0, 2), new Vector3(20, 10, 1));
        var walker = new SceneObject("walker") { Position = new Vector3(0, 1.2f, 0) };
        walker.Add<CapsuleCollider>();
        CharacterMover mover = walker.Add<CharacterMover>();

        // One call, with no step, does it all: down 0.2 of the metre asked for, the full 3 along
        // X, and Z stopped at 1, half a metre short of the wall's face at 1.5.
        mover.Move(new Vector3(3, -1, 3));

        Assert.True(mover.IsGrounded);
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 1, 1), walker.Position), 0.01f);
    }

    static SceneObject Block(Vector3 centre, Vector3 size)
    {
        var block = new SceneObject("block") { Position = centre };
        block.Add<BoxCollider>().Size = size;
        return block;
    }

    static Body Ball(Vector3 centre, float radius = 0.5f)
    {
        var ball = new SceneObject("ball") { Position = centre };
        ball.Add<SphereCollider>().Radius = radius;
        return ball.Add<Body>();
    }

    sealed class Witness : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Entered { get; } = [];

        public int Stays { get; set; }

        /// <summary>
        /// Goes up and down, so a missed exit leaves it too high and a doubled one too low.
        /// </summary>
        public int Inside { get; private set; }

        public void OnContactEnter(in Contact contact) => Entered.Add(contact);

        public Contact Stayed { get; private set; }

        public void OnContactStay(in Contact contact) => (Stays, Stayed) = (Stays + 1, contact);

        public void OnTriggerEnter(Collider other) => Inside++;

        public void OnTriggerExit(Collider other) => Inside--;
    }
}
