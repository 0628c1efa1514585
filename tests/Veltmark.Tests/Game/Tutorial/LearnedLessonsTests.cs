using Veltmark.Game.Economy;
using Veltmark.Game.Tutorial.Lessons;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Tutorial;

public sealed class LearnedLessonsTests
{
    [Theory]
    [InlineData("Robot000001", "FindPath-teach-r", "Selecting-teach-r")]
    [InlineData("Mutant000001", "FindPath-teach-m", "Selecting-teach-m")]
    public void A_first_mission_saved_after_a_lesson_was_learned_comes_back_without_it_and_with_its_bonus_and_the_others_to_learn(
        string map,
        string learned,
        string waiting
    )
    {
        using var battle = Battles.Open(map);
        var note = battle.Scene.Find($"/PalyaVezerlo/{learned}")!.Require<FindPathTeachScr>().messageCanvas!.Name;
        battle.Scene.Find($"/PalyaVezerlo/{learned}")!.Destroy();
        battle.Run(seconds: 1);
        Battles.SaveForLoad(battle, "Half taught");

        battle.Restart();
        Battles.Begin(battle, map);
        battle.Run(seconds: 1);

        Assert.False(battle.Scene.Find($"/PalyaVezerlo/{learned}").Exists());
        Assert.True(battle.Scene.Find($"/PalyaVezerlo/{waiting}").Exists());
        Assert.Null(battle.Scene.Find(note));
        Assert.Equal(new[] { true, false }, battle.Scene.Require<BattleAccount>().bonusObj[..2]);
        battle.ThrowIfFailed();
    }
}
