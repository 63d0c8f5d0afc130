/*
 * Feeds a hand-written memory map to MemoryParts.Code and checks which mappings count as library
 * code and which as code the runtime compiled.
 */
using TumbleNook.Tools.Bench;

namespace TumbleNook.Tests.Tools;

public sealed class MemoryPartsTests
{
    [Fact]
    public void CodeIsWhatRunsFromFilesApartFromWhatTheRuntimeWrote()
    {
        // Writable file data (300), plain anonymous memory (1000) and the stack (132) belong to
        // neither sum. Both doublemapper views count as compiled code, even the writable one, and
        // so does anonymous memory that can be executed.
        string[] smaps =
        [
            "7f0000000000-7f0000100000 r-xp 00000000 08:01 1234      /usr/lib/libLLVM.so.1",
            "Size:               1024 kB",
            "Rss:                 600 kB",
            "7f0000100000-7f0000200000 rw-p 00100000 08:01 1234      /usr/lib/libLLVM.so.1",
            "Rss:                 300 kB",
            "7f0000200000-7f0000300000 rw-p 00000000 00:00 0",
            "Rss:                1000 kB",
            "7f0000300000-7f0000400000 r-xp 00000000 00:01 99        /memfd:doublemapper (deleted)",
            "Rss:                  40 kB",
            "7f0000400000-7f0000500000 rw-p 00100000 00:01 99        /memfd:doublemapper (deleted)",
            "Rss:                  40 kB",
            "7f0000500000-7f0000600000 rwxp 00000000 00:00 0",
            "Rss:                   8 kB",
            "7ffd00000000-7ffd00021000 rw-p 00000000 00:00 0         [stack]",
            "Rss:                 132 kB",
        ];

        var (library, compiled) = MemoryParts.Code(smaps);

        // Rss is counted, not Size, and its kilobytes become bytes: 600 << 10 is 614400.
        Assert.Equal(600 << 10, library);
        Assert.Equal((40 + 40 + 8) << 10, compiled);
    }
}
