/*
 * Checks that ComputerDestroy counts a computer once as an extra task, flickers its screen and
 * then leaves it dark. The first test runs inside a ManagerStage, where two computers and one
 * enemy must all be dealt with before the mission completes. The second uses a bare scene with no
 * manager, so only the static PlayerPref and the computer's own parts are involved. Both use the
 * Computer helper, which wires up a screen and a map marker.
 */
using System.Numerics;
using Kestrovan.Engine.Hosting;
using Kestrovan.Engine.Rendering;
using Kestrovan.Engine.Scenes;
using Kestrovan.Engine.UI;
using Kestrovan.Game.Mission;
using Kestrovan.Game.Objectives;
using Kestrovan.Game.State;
using Kestrovan.Game.Tests.Mission;
using Kestrovan.TestSupport;

namespace Kestrovan.Game.Tests.Objectives;

public class ComputerDestroyTests
{
    [Fact]
    public void A_computer_counts_once_however_often_it_is_shot_and_its_screen_flickers_then_goes_dark()
    {
        var computers = new List<ComputerDestroy>();
        using var stage = new ManagerStage(missionInfo: new GP_MissionInfo { IsExtraItemPick = true, TotalExtraItemPick = 2, TotalExtraItemTime = 5 },
            content: w => { computers.Add(Computer(w, "Computer 1")); computers.Add(Computer(w, "Computer 2")); });
        stage.Start();
        // One enemy makes the kill below finish the shooting part, so from here only the computers
        // hold up completion.
        PlayerPref.TotalEnemy = 1;
        stage.Kill();
        var first = computers[0];
        var screen = first.lcd!.GetComponent<MeshRenderer>()!;

        for (int shot = 0; shot < 3; shot++) first.FireAtComputer();
        Assert.Equal(1, PlayerPref.ExtraTask_achivement);
        Assert.True(first.Firecomplete);
        Assert.Equal("Target Destroy  1/2", stage.Manager.GetComponent<GP_animation>()!.TxtExtraTaskComple.Value);
        Assert.False(first.MMIcon!.Shown);

        // For a second the screen turns over every frame; then it stays off.
        int flips = 0;
        bool was = screen.Enabled;
        // Fifty frames at 60 a second fall inside the one-second flicker, so nearly every frame
        // should flip; 40 leaves some slack. The 30 frames after that bring the total to 80, past
        // its end.
        for (int f = 0; f < 50; f++)
        {
            stage.Host.Frames(1);
            if (screen.Enabled != was) flips++;
            was = screen.Enabled;
        }
        Assert.True(flips >= 40, $"the screen flipped {flips} times in 50 frames");
        stage.Host.Frames(30);
        Assert.False(screen.Enabled);
        Assert.True(first.MMIcon.IsDestroyed);
        // Find skips inactive objects and the panel is built hidden, so null means the completion
        // screen has not been shown.
        Assert.Null(stage.World.Find("GameCompleted"));
        Assert.True(computers[1].lcd!.GetComponent<MeshRenderer>()!.Enabled);

        computers[1].FireAtComputer();
        // Shooting the first one again must not add a third to the count.
        first.FireAtComputer();
        Assert.Equal(2, PlayerPref.ExtraTask_achivement);
        Assert.True(stage.Host.Until(() => stage.World.Find("GameCompleted") is not null, 200), "the last computer did not complete the mission");
    }

    [Fact]
    public void Without_the_manager_a_destroyed_computer_still_counts_and_keeps_its_marker_when_the_flag_is_off()
    {
        PlayerPref.ResetToInitial();
        // With this flag off the marker stays shown; in the test above, under the reset value, it
        // is hidden and later destroyed. It must be set after the reset.
        PlayerPref.is_apply_chang = false;
        ComputerDestroy? computer = null;
        using var host = TestStage.Start("Lab", w => computer = Computer(w, "Computer"));
        computer!.FireAtComputer();
        computer.FireAtComputer();
        host.Frames(80);
        Assert.Equal(1, PlayerPref.ExtraTask_achivement);
        Assert.False(computer.lcd!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(computer.MMIcon!.Shown);
    }

    private static ComputerDestroy Computer(World w, string name)
    {
        var computer = w.Create(name);
        computer.Transform.Position = new Vector3(0f, 1f, -5f);
        var screen = w.Create("Screen", computer);
        screen.Add(new MeshRenderer(Mesh.Cube, new Material("Screen")));
        var marker = w.Create("Marker", computer).Add(new MMIcon());
        return computer.Add(new ComputerDestroy { lcd = screen, MMIcon = marker });
    }
}
