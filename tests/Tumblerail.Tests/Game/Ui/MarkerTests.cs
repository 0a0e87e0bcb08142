/*
 * Checks where target markers stand on screen and how their number follows a connector's list of
 * targets. Game builds the scene: a camera container, a canvas with the marker controller, and a
 * connector. A marker appears once the controller follows the connector and the connector holds a
 * target.
 */
using Tumblerail.Game.Framework.Core;
using Tumblerail.Game.Ui;

namespace Tumblerail.Tests.Game.Ui;

public class MarkerTests
{
    /// <summary>
    /// The view is 90 degrees high, so at depth 10 a height of 1 is a tenth of the half screen:
    /// 1000 + 100 = 1100. Targets out of view stop 90 from the border, as in 1125 - 90 = 1035.
    /// Arrow angles count from right (0) through up (90) to left (180).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10, 562.5f, 1100, "Crosshair", 0)]
    [InlineData(50, 0, 10, 1035, 1000, "Arrow", 0)]
    [InlineData(0, 50, 10, 562.5f, 1910, "Arrow", 90)]
    [InlineData(0, 0, -10, 90, 1000, "Arrow", 180)]
    [InlineData(0, 0, 0.5f, 562.5f, 1000, null, 0)]
    [InlineData(0, 0, 40, 562.5f, 1000, "Crosshair", 0)]
    public void A_marker_stands_on_its_target_or_points_at_it_from_the_border(
        float x,
        float y,
        float z,
        float screenX,
        float screenY,
        string? look,
        float angle
    )
    {
        using var game = Game(out var markers, out var connector);
        var target = game.Spawn<WorldObjectConnectorTransformTarget>();
        target.Transform.Position = new(x, y, z);
        markers.Follow(connector);

        connector.AddTarget(target);

        var marker = markers.Transform.Children.Single();
        Assert.True(
            Vector3.Distance(new(screenX, screenY, 0), marker.Position) < 0.1f,
            $"At {marker.Position}"
        );
        // At most one image may be showing; null stands for a target so near that its marker has
        // no look.
        Assert.Equal(look, marker.GetComponentsInChildren<Image>().SingleOrDefault()?.Name);
        Assert.Equal(0, Scalar.DeltaAngle(angle, marker.Find("Look/Arrow")!.LocalEulerAngles.Z), 0.1f);
    }

    [Fact]
    public void Markers_mirror_the_list_while_shown_and_outlive_missing_things()
    {
        using var game = Game(out var markers, out var connector);
        var target = game.Spawn<WorldObjectConnectorTransformTarget>();
        markers.Show();
        connector.AddTarget(target);

        // The first target was added before this call, so following has to pick up what is already
        // listed. The same target added twice gets two markers, and removing an unknown one
        // changes nothing.
        markers.Follow(connector);
        connector.AddTarget(target);
        connector.RemoveTarget(game.Spawn<WorldObjectConnectorTransformTarget>());
        Assert.Equal(2, markers.Transform.Children.Count);

        connector.RemoveTarget(target);
        // One of the two entries is still listed when its target is destroyed, and its marker has
        // to survive that.
        target.SceneObject.Destroy();
        game.Step(2);
        Assert.Single(markers.Transform.Children);

        markers.Hide();
        connector.AddTarget(target);
        game.Step();
        Assert.Empty(markers.Transform.Children);
    }

    private static TestContent Game(
        out TransformWorldObjectConnectorUiController markers,
        out TransformWorldObjectConnector connector
    )
    {
        var game = new TestContent(
            ("Prefabs/GameContainer", "OneCameraContainer:\nCamera: { fieldOfView: 90 }"),
            (
                "Markers",
                "Canvas:\nTransformWorldObjectConnectorUiController: { elementPrefab: Ui/Kit/TargetMarker, targetsRoot: . }"
            )
        );
        markers = game.Spawn<TransformWorldObjectConnectorUiController>("Markers");
        connector = game.Spawn<TransformWorldObjectConnector>();
        return game;
    }
}

public sealed class OneCameraContainer : GameContainer
{
    /// <summary>
    /// Supplies the camera that sits on the same object, as the content in Game declares it.
    /// </summary>
    public override Camera? MainCamera => GetComponent<Camera>();
}
