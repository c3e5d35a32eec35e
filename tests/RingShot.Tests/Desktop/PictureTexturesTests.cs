/*
 * Drives PictureTextures through a fake device, so that the order and number of uploads can be
 * checked without a graphics card. Ahead hands the preparing of pictures to a queue that runs only
 * when a test calls FinishWork. UploadNext stands for one frame and uploads at most one prepared
 * picture, while Of returns a picture's texture and makes it on the spot if there is none yet. The
 * fake notes each upload with its mip chain and the texture it handed back, and the tests read
 * that list.
 */
using Raylib_cs;
using RingShot.Desktop.Interface;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Desktop;

public sealed class PictureTexturesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void Pictures_asked_ahead_are_uploaded_one_a_frame_in_the_order_asked(int count)
    {
        var device = new FakeTextureDevice();
        var pictures = Pictures(count);
        device.Textures.Ahead(pictures);
        device.FinishWork();

        for (var frame = 1; frame <= count; frame++)
        {
            device.Textures.UploadNext();
            Assert.Equal(frame, device.Uploads.Count);
            Assert.Same(pictures[frame - 1], device.Uploads[^1].Picture);
        }

        // One frame more than there are pictures: nothing is left to upload, so the count must
        // stay.
        device.Textures.UploadNext();
        Assert.Equal(count, device.Uploads.Count);
    }

    [Fact]
    public void A_frame_does_not_wait_for_a_picture_still_being_prepared_aside()
    {
        var device = new FakeTextureDevice();
        var pictures = Pictures(2);
        device.Textures.Ahead(pictures);

        device.Textures.UploadNext();
        Assert.Empty(device.Uploads);

        // Only the first picture's work is run. One of the two frames that follow uploads it, and
        // the other finds the second picture unprepared and goes on without an upload.
        device.FinishWork(1);
        device.Textures.UploadNext();
        device.Textures.UploadNext();
        Assert.Equal([pictures[0]], device.Uploads.Select(u => u.Picture));
    }

    [Fact]
    public void A_picture_made_ahead_is_the_texture_drawn_later_with_the_pixels_it_would_have_had_unasked()
    {
        var device = new FakeTextureDevice();
        var ahead = Pictures(1)[0];
        // A second Texture object with the same 32 bytes. It counts as a picture of its own, so
        // drawing it gives a second upload whose chain can be compared with the one made ahead.
        var unasked = Pictures(1)[0];
        device.Textures.Ahead([ahead]);
        device.FinishWork();
        device.Textures.UploadNext();
        var made = device.Uploads[0].Texture;

        Assert.Equal(made.Id, device.Textures.Of(ahead).Id);
        Assert.Equal(made.Id, device.Textures.Of(ahead).Id);
        Assert.Single(device.Uploads);

        device.Textures.Of(unasked);
        Assert.Equal(MipChain.Build(unasked.Pixels, unasked.Width, unasked.Height), device.Uploads[1].Chain);
        Assert.Equal(device.Uploads[1].Chain, device.Uploads[0].Chain);
    }

    [Fact]
    public void A_picture_drawn_before_its_turn_is_made_then_and_only_once()
    {
        var device = new FakeTextureDevice();
        var pictures = Pictures(3);
        device.Textures.Ahead(pictures);
        device.FinishWork();

        var drawn = device.Textures.Of(pictures[1]);
        // Four frames for the two pictures left, so a second upload of the one already drawn would
        // show up in the list.
        for (var frame = 0; frame < 4; frame++)
        {
            device.Textures.UploadNext();
        }

        Assert.Equal([pictures[1], pictures[0], pictures[2]], device.Uploads.Select(u => u.Picture));
        Assert.Equal(drawn.Id, device.Textures.Of(pictures[1]).Id);
    }

    [Fact]
    public void A_picture_asked_ahead_again_or_already_made_is_not_prepared_again()
    {
        var device = new FakeTextureDevice();
        var pictures = Pictures(2);
        device.Textures.Of(pictures[0]);
        device.Textures.Ahead(pictures);
        device.Textures.Ahead(pictures);

        // Of made the first picture and left nothing queued, the first Ahead queued the second
        // picture, and the repeated Ahead added nothing: one piece of work remains.
        Assert.Equal(1, device.PendingWork);
    }

    [Fact]
    public void A_picture_whose_painting_fails_aside_fails_where_it_is_drawn_and_the_next_one_comes_on()
    {
        var device = new FakeTextureDevice();
        var broken = new Texture("Broken", 2, 2, () => throw new InvalidOperationException("the painter broke"));
        var fine = Pictures(1)[0];
        device.Textures.Ahead([broken, fine]);
        // The painter's exception must be held back inside the queued work, because FinishWork
        // would let it through and end the test here. It comes out only when Of asks for the
        // broken picture.
        device.FinishWork();

        device.Textures.UploadNext();
        device.Textures.UploadNext();

        Assert.Equal([fine], device.Uploads.Select(u => u.Picture));
        Assert.Throws<InvalidOperationException>(() => device.Textures.Of(broken));
    }

    /// <summary>Pictures of 4 × 2 pixels, each of its own bytes.</summary>
    private static Texture[] Pictures(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Texture($"Picture{i}", 4, 2, () => [.. Enumerable.Range(0, 32).Select(b => (byte)((b * 7) + i))]))];

    /// <summary>Textures made without a device: each upload noted, the work aside run when the test says.</summary>
    private sealed class FakeTextureDevice
    {
        private readonly Queue<Action> work = new();
        private uint nextId = 1;

        public FakeTextureDevice() => Textures = new PictureTextures(Upload, _ => { }, work.Enqueue);

        public PictureTextures Textures { get; }

        public List<(Texture Picture, byte[] Chain, Texture2D Texture)> Uploads { get; } = [];

        public int PendingWork => work.Count;

        /// <summary>Runs the work started aside so far, or only its first <paramref name="count"/> pieces.</summary>
        public void FinishWork(int count = int.MaxValue)
        {
            // The count is tested before TryDequeue, so reaching the limit leaves the next piece
            // in the queue. An empty queue ends the loop early.
            for (var i = 0; i < count && work.TryDequeue(out var next); i++)
            {
                next();
            }
        }

        private Texture2D Upload(Texture picture, byte[] chain)
        {
            // Ids rise by one from 1 with each upload, so two textures with the same Id come from
            // the same upload.
            var texture = new Texture2D { Id = nextId++, Width = picture.Width, Height = picture.Height };
            Uploads.Add((picture, chain, texture));
            return texture;
        }
    }
}
