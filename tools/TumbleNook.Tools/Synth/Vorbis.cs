/*
 * Encodes a stereo recording as an Ogg Vorbis file in memory. Three header packets go first, then
 * the samples in chunks, then the end-of-stream mark. Packets pass from the encoder to the stream,
 * and pages from the stream to the file, through two local functions.
 */
using OggVorbisEncoder;

namespace TumbleNook.Tools.Synth;

public static class Vorbis
{
    private const float Quality = 0.4f;
    private const int ChunkFrames = 1024;

    /// <summary>The encoder swallows this many frames at the start. Feeding it the end first keeps a loop whole.</summary>
    private const int LeadInFrames = 1024;

    public static byte[] Encode(Recording recording)
    {
        var info = VorbisInfo.InitVariableBitRate(channels: 2, Recording.SampleRate, Quality);
        var stream = new OggStream(serialNumber: 1);
        using var file = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Flushing ends the header page, because Vorbis audio must begin on a fresh one.
        WritePages(flush: true);

        var encoder = ProcessingState.Create(info);
        // The recording needs at least LeadInFrames frames, or the slice throws.
        var padded = recording.Map(channel => [.. channel[^LeadInFrames..], .. channel]);
        float[][] channels = [padded.Left, padded.Right];
        for (var start = 0; start < padded.Length; start += ChunkFrames)
        {
            // The last chunk may be short: 2500 padded frames go in as 1024, 1024 and 452.
            encoder.WriteData(channels, Math.Min(ChunkFrames, padded.Length - start), start);
            WritePackets();
        }

        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(flush: true);
        return file.ToArray();

        void WritePackets()
        {
            while (!stream.Finished && encoder.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                // Unflushed, a page comes out only once the stream has gathered enough; the final
                // flush writes the remainder.
                WritePages(flush: false);
            }
        }

        void WritePages(bool flush)
        {
            while (stream.PageOut(out var page, flush))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }
}
