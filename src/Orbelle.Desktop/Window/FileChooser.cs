using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orbelle.Desktop;

/// <summary>One showing of the system's file chooser. The game goes on while it is open.</summary>
internal sealed unsafe class FileChooser
{
    private readonly TaskCompletionSource<string?> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // SDL reads the filter until it answers, so the filter must not move.
    private readonly SDL_DialogFileFilter[] filter = GC.AllocateArray<SDL_DialogFileFilter>(1, pinned: true);

    public static Task<string?> Show(SDL_Window* window, FileKind kind)
    {
        var chooser = new FileChooser();
        chooser.filter[0] = kind == FileKind.Video
            ? new() { name = Address("Videos"u8), pattern = Address("mp4;m4v;mov;webm;mkv;avi"u8) }
            : new() { name = Address("Pictures"u8), pattern = Address("jpg;jpeg;png;gif;webp"u8) };
        fixed (SDL_DialogFileFilter* filter = chooser.filter)
        {
            var state = GCHandle.ToIntPtr(GCHandle.Alloc(chooser));
            SDL_ShowOpenFileDialog(&OnAnswered, state, window, filter, 1, (byte*)null, false);
        }

        return chooser.answer.Task;
    }

    // A UTF-8 literal lies in the program's image, with the zero at its end that C expects.
    private static byte* Address(ReadOnlySpan<byte> literal) =>
        (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetReference(literal));

    // No list at all means that there is no chooser; an empty one, that the player cancelled.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswered(nint state, byte** paths, int chosenFilter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var answer = ((FileChooser)handle.Target!).answer;
        handle.Free();
        if (paths is null)
        {
            answer.SetException(new NotSupportedException($"There is no file chooser: {SDL_GetError()}"));
        }
        else
        {
            answer.SetResult(PtrToStringUTF8(*paths) is { Length: > 0 } path ? path : null);
        }
    }
}
