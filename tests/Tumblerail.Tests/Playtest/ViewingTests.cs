/*
 * Sets up shipped levels through Photographer, the way they are prepared for viewing, and checks
 * that this logs no error. JsonLines.Out is static, so it is silenced before the session exists
 * and reset once the session is disposed.
 */
using Tumblerail.Game.Gameplay.Levels;
using Tumblerail.Playtest;
using Tumblerail.Playtest.Playing;
using Tumblerail.Playtest.Viewing;

namespace Tumblerail.Tests.Playtest;

public class ViewingTests
{
    // Two levels whose props look up the settings of sound and haptics, and one where the player holds a sword.
    [Theory]
    [InlineData("Levels/Harbour2")]
    [InlineData("Levels/Snow2")]
    [InlineData("Levels/Desert3")]
    public void A_shipped_level_is_set_up_to_be_looked_at_without_an_error(string resource)
    {
        JsonLines.Out = TextWriter.Null;
        try
        {
            using var session = new Session();

            var level = Photographer.SetUpLevel(session, resource);
            session.Wait(1);

            // The level's name is the last part of the path in lower case: "Levels/Harbour2" gives
            // "harbour2".
            Assert.Equal(
                resource.Split('/')[^1].ToLowerInvariant(),
                CommonLevelsManager.Instance.CurrentLevelAnalytics.LevelName
            );
            Assert.Equal(CommonLevelState.Initialized, level.CurrentState);
            Assert.Equal(0, session.Errors);
        }
        finally
        {
            JsonLines.Out = null;
        }
    }
}
