/*
 * Sends a photo and a video that carry camera and place details, then searches the bytes the
 * server stored for any trace of them. Each test first proves that its input holds the details, as
 * their absence afterwards would otherwise mean nothing. The photo is built here by placing a
 * handmade Exif segment in a plain JPEG, while the video comes from the world's helper. Bytes are
 * read as Latin-1, which turns each byte into one character, so plain text can be found inside
 * binary data.
 */
using System.Buffers.Binary;
using System.Text;
using Orbelle.Testing;
using SkiaSharp;

namespace Orbelle.Tests;

/// <summary>What a file says of where and with what it was made stays on the player's computer.</summary>
public sealed class MetadataTests : IDisposable
{
    /// <summary>
    /// ExifSegment has room for just these 13 characters and a closing zero; a longer name would
    /// run into the directory at 64.
    /// </summary>
    private const string Camera = "Pocket camera";
    private const string Place = "+48.8584+002.2945/";

    private readonly World world = new();
    private readonly Player maya;

    public MetadataTests()
    {
        maya = world.NewPlayer("Maya");
        world.MakeFriends(maya.UserId(), world.NewPlayer("Theo").UserId());
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_photo_with_its_camera_and_place_is_sent_upright_and_without_them_in_a_post_a_message_and_a_profile()
    {
        // Wider than tall on purpose: the Exif turn makes it a tall picture, which the stored
        // sizes are checked against.
        var photo = PhotoWithExif(300, 200);
        Assert.Contains(Camera, Encoding.Latin1.GetString(File.ReadAllBytes(photo)));

        maya.Click("News tab").PostFile("Picture", photo, "Our street");
        maya.ChatWith("Theo").Click("Picture").Press(Key.Escape);
        maya.Click("Profile tab").Click("Choose a photo");

        var stored = StoredFiles();
        // The three sendings leave five files in all, and each is checked.
        Assert.Equal(5, stored.Count);
        Assert.All(stored, file =>
        {
            var text = Encoding.Latin1.GetString(file);
            Assert.DoesNotContain("Exif", text);
            Assert.DoesNotContain(Camera, text);

            // The turn that the file asked for is made in the pixels, now that the file no longer says it.
            var size = Picture.Decode(file)!.Size;
            Assert.True(size.Height > size.Width, $"{size} lies on its side");
        });
    }

    [DecoderFact]
    public void A_video_is_sent_with_its_picture_and_sound_but_not_where_it_was_filmed()
    {
        var video = world.LocatedVideo(Place);
        Assert.Contains(Place, Encoding.Latin1.GetString(File.ReadAllBytes(video)));

        maya.Click("News tab").PostFile("Video", video, "Our street");

        var stored = Assert.Single(Directory.GetFiles(FilesFolder, "*.mp4"));
        var text = Encoding.Latin1.GetString(File.ReadAllBytes(stored));
        Assert.DoesNotContain(Place, text);
        // The caption belongs to the post's record, not to the video file.
        Assert.DoesNotContain("Our street", text);
        Assert.Equal(new(320, 180), VideoPlayer.Probe(new Ffmpeg(), stored));
        // The working copy made for sending must be gone once the post is up.
        Assert.Empty(Directory.GetFiles(Path.Combine(maya.Read(() => Application.Current.Folder), "cache", "sending")));
    }

    private string FilesFolder => Path.Combine(world.Server.Folder, "files");

    private List<byte[]> StoredFiles() => [.. Directory.GetFiles(FilesFolder).Select(File.ReadAllBytes)];

    /// <summary>A JPEG as a phone makes it: the camera's name, the place, and the turn to show it upright.</summary>
    private string PhotoWithExif(int width, int height)
    {
        var jpeg = Picture.Drawn(new(width, height), canvas => canvas.Clear(SKColors.Teal)).ToJpeg(90);
        var path = Path.Combine(world.Folder, "street.jpg");
        // The segment goes right after the two bytes that open a JPEG, where readers look for it.
        File.WriteAllBytes(path, [.. jpeg[..2], .. ExifSegment(), .. jpeg[2..]]);
        return path;
    }

    private static byte[] ExifSegment()
    {
        // A big-endian TIFF block: the first directory names the camera, the turn, and where the place lies.
        var tiff = new byte[118];
        var span = tiff.AsSpan();
        "MM\0*"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], 8);
        // Tag 0x0112 with value 6 asks for a quarter turn clockwise. A 16-bit value sits in the
        // first half of its 4-byte field, hence the shift by 16; 0x8825 points to the place
        // directory at 64.
        WriteDirectory(8, (0x010F, 2, Camera.Length + 1, 50), (0x0112, 3, 1, 6 << 16), (0x8825, 4, 1, 64));
        Encoding.ASCII.GetBytes(Camera).CopyTo(span[50..]);
        WriteDirectory(64, (0x0001, 2, 2, 'N' << 24), (0x0002, 5, 3, 94));
        foreach (var (index, degrees) in new[] { 48, 51, 29 }.Index())
        {
            BinaryPrimitives.WriteUInt32BigEndian(span[(94 + (index * 8))..], (uint)degrees);
            // Each part of the latitude is a fraction, so 48 is stored as 48 over 1.
            BinaryPrimitives.WriteUInt32BigEndian(span[(98 + (index * 8))..], 1);
        }

        byte[] segment = [0xFF, 0xE1, 0, 0, .. "Exif\0\0"u8, .. tiff];
        // The length counts itself but not the two marker bytes: 128 bytes in all give 126.
        BinaryPrimitives.WriteUInt16BigEndian(segment.AsSpan(2), (ushort)(segment.Length - 2));
        return segment;

        void WriteDirectory(int at, params (int Tag, int Type, int Count, int Value)[] entries)
        {
            BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(at), (ushort)entries.Length);
            foreach (var (index, entry) in entries.Index())
            {
                // An entry takes 12 bytes after the 2-byte count, so entry 1 of the directory at 8
                // starts at 22. The 4 bytes after the last entry stay zero, which ends the chain
                // of directories.
                var field = tiff.AsSpan(at + 2 + (index * 12));
                BinaryPrimitives.WriteUInt16BigEndian(field, (ushort)entry.Tag);
                BinaryPrimitives.WriteUInt16BigEndian(field[2..], (ushort)entry.Type);
                BinaryPrimitives.WriteUInt32BigEndian(field[4..], (uint)entry.Count);
                BinaryPrimitives.WriteUInt32BigEndian(field[8..], (uint)entry.Value);
            }
        }
    }
}
