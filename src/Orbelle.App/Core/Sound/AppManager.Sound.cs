/*
 * Gives callers the game's SoundManager, looked up at each read.
 */
namespace Orbelle;

public sealed partial class AppManager
{
    public static SoundManager SOUND_MANAGER => Find<SoundManager>();
}
