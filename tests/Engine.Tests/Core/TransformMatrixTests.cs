/*
 * Compares localToWorld with a matrix built from scratch after each kind of write, and checks that
 * a child follows its parent, its grandparent and a new parent. Whole matrices are compared
 * exactly, so the order of multiplication and the degree conversion in Fresh matter; single
 * coordinates after a turn are compared to five decimals.
 */
using System.Numerics;
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class TransformMatrixTests
{
    /// <summary>
    /// Row-vector order: scale first, then rotation from degrees, then translation. A child's world
    /// matrix is likewise its own matrix times its parent's. Z is left out, as the matrix is 2D.
    /// </summary>
    private static Matrix3x2 Fresh(Vector3 position, float rotation, Vector3 scale) =>
        Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(position.X, position.Y);

    [Fact]
    public void The_world_matrix_follows_every_write_to_position_rotation_and_scale()
    {
        TestHost.Create().WithScene("S", _ => { });
        var t = new SceneObject("a").transform;
        // Read once before the writes, so that a matrix kept from this moment would show as stale
        // below.
        _ = t.localToWorld;

        t.localPosition = new Vector3(2f, -1f, 0f);
        Assert.Equal(Fresh(t.localPosition, 0f, Vector3.One), t.localToWorld);
        t.localRotation = 30f;
        Assert.Equal(Fresh(t.localPosition, 30f, Vector3.One), t.localToWorld);
        t.localScale.X = -2f; // a field of a field: no setter sees it
        Assert.Equal(Fresh(t.localPosition, 30f, new Vector3(-2f, 1f, 1f)), t.localToWorld);
        t.localPosition.Y += 0.5f;
        Assert.Equal(Fresh(new Vector3(2f, -0.5f, 0f), 30f, new Vector3(-2f, 1f, 1f)), t.localToWorld);
    }

    [Fact]
    public void A_child_moves_with_its_parent_and_with_a_new_parent()
    {
        TestHost.Create().WithScene("S", _ => { });
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        var child = new SceneObject("child").transform;
        child.SetParent(a, worldPositionStays: false);
        child.localPosition = new Vector3(1f, 0f, 0f);
        Assert.Equal(new Vector3(1f, 0f, 0f), child.position);

        // A quarter turn takes the child's (1, 0) to (0, 1); the grandparent's shift of 10 then
        // gives Y = 11.
        a.localRotation = 90f;
        var p = child.position;
        Assert.Equal(0f, p.X, 5);
        Assert.Equal(1f, p.Y, 5);

        var grand = new SceneObject("root").transform;
        a.SetParent(grand, worldPositionStays: false);
        grand.localPosition = new Vector3(0f, 10f, 0f);
        Assert.Equal(11f, child.position.Y, 5);

        b.localPosition = new Vector3(-5f, 0f, 0f);
        // The local position (1, 0, 0) is kept, so the new parent alone decides the rest: 1 - 5 =
        // -4, with no trace of the old parent's turn.
        child.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector3(-4f, 0f, 0f), child.position);
        Assert.Equal(Fresh(new Vector3(1f, 0f, 0f), 0f, Vector3.One) * Fresh(b.localPosition, 0f, Vector3.One), child.localToWorld);
    }
}
