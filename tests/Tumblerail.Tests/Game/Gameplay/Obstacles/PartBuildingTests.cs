/*
 * Tests how a building site spawns pieces, holds each back for its delay, flies them between the
 * site and its target, and reports a build through events. The constructor spawns a new site for
 * each test and logs its three events by name in one list, so a test can check both their order
 * and their number. The tests advance the game by set amounts and then look at positions,
 * remaining pieces and that list.
 */
using Tumblerail.Game.Gameplay.Obstacles;

namespace Tumblerail.Tests.Game.Gameplay.Obstacles;

public sealed class PartBuildingTests : IDisposable
{
    private const string Site = """
        CharacterPartBuildingController:
          entityTemplate: Piece
          stateInfos:
            - { Type: Entry, target: Crane, duration: 1, height: 2, curve: linear, partDelay: 0.1, partLayerDelay: 0.5, partsIdOffset: -5 }
            - { Type: Exit, target: Crane, duration: 1 }
        /Crane: { position: [10, 0, 0] }
        """;

    private readonly TestContent _game = new(
        ("Site", Site),
        ("Piece", "MeshRenderer:\nPartBuildingEntity: { renderer: . }")
    );
    private readonly CharacterPartBuildingController _site;
    private readonly List<string> _events = [];

    public PartBuildingTests()
    {
        _site = _game.Spawn<CharacterPartBuildingController>("Site");
        _site.OnStartBuildingEvent += () => _events.Add("start");
        _site.OnFinishBuildingEvent += () => _events.Add("finish");
        _site.OnPlayCallbackEvent += () => _events.Add("once");
    }

    /// <summary>
    /// Searched anew on each read, so a piece that was removed after landing is no longer in the
    /// list.
    /// </summary>
    private List<PartBuildingEntity> Pieces => _site.GetComponentsInChildren<PartBuildingEntity>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Pieces_wait_their_turn_and_fly_in_an_arch_and_the_last_landing_ends_the_build()
    {
        _site.Play(new PartBuildingInfo { BuildId = 2, LayerId = 1 }, MovingSateType.Entry);
        _site.Play(new PartBuildingInfo { BuildId = 5 }, MovingSateType.Entry);
        var late = Pieces[0].Transform;

        // The times fit a start at |2 - 5| * 0.1 + 0.5 = 0.8: the piece still waits at 0.75, is
        // halfway at 1.3 and has landed by 1.9. The other piece has id 5, so its delay comes to 0.
        _game.Run(0.75);
        Assert.Equal(new(10, 0, 0), late.Position);
        _game.Run(0.55);
        Assert.Equal(0, Vector3.Distance(new(5, 1, 0), late.Position), 0.3);
        _game.Run(0.6);
        Assert.Empty(Pieces);

        _site.Play(new PartBuildingInfo(), MovingSateType.Entry);
        _game.Run(2);
        // Two overlapping plays share one start and one finish, and the callback comes with the
        // first build only.
        Assert.Equal(["start", "finish", "once", "start", "finish"], _events);
    }

    [Fact]
    public void Pieces_flown_out_stay_at_the_target_and_a_state_without_one_is_refused()
    {
        _site.Play(new PartBuildingInfo(), MovingSateType.Exit);
        _site.Play(new PartBuildingInfo(), MovingSateType.None);
        _game.Run(1.1);

        Assert.Equal(new(10, 0, 0), Assert.Single(Pieces).Transform.Position);
        Assert.Equal(MovingSateType.None, _site.CurrentState);
        Assert.Empty(_events);
        _game.ExpectError("no target for None");
    }
}
