using Kestrovan.Engine.Scenes;

namespace Kestrovan.Desktop.Input;

/// <summary>
/// Plays a script's named controls at the start of the frame, after the devices are read, where
/// a bot sets them; added to the world where the bot would be, so a recorded bot run replays exactly.
/// </summary>
public sealed class ScriptedControls(World world, InputScriptPlayer player) : IWorldSystem
{
    public FramePhase Phase => FramePhase.Control;

    public static void Install(World world, InputScriptPlayer player) => world.AddSystem(new ScriptedControls(world, player));

    void IWorldSystem.BeforeFrame() => player.ApplyControls(world);
}
