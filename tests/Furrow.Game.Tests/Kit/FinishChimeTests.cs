/*
 * Puts a chime on a flag beside a tractor tagged as the player and an untagged trolley, then calls
 * the trigger handler by hand, so the test alone decides what enters and when.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Kit;

namespace Furrow.Game.Tests.Kit;

public class FinishChimeTests
{
    [Fact]
    public void The_finish_rings_its_chimes_once_for_the_players_tractor_and_never_for_anything_else()
    {
        using var g = new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Finish", s =>
        {
            s.Create("Flag").AddComponent(new FinishChime());
            var tractor = s.Create("Tractor");
            tractor.Tag = Tags.Player;
            tractor.AddComponent(new BoxCollider());
            s.Create("Trolley").AddComponent(new BoxCollider());
        }))).Start();
        g.Frame();
        var chime = g.Find("Flag").GetComponent<FinishChime>()!;
        void Enter(string body) => chime.OnTriggerEnter(g.Find(body).GetComponent<BoxCollider>()!);

        Enter("Trolley");
        Assert.Empty(g.Sound.Played);
        Enter("Tractor");
        g.RunSeconds(0.5);
        // The second entry must add nothing: the list of played sounds still holds a single win
        // half a second after the first.
        Enter("Tractor");
        Assert.Equal(["win"], g.Sound.Played);
        Assert.True(chime.Rung);
    }
}
