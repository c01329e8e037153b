/*
 * Exports the pictures to a temporary folder and checks that the returned list is not empty and
 * each listed file starts with the eight-byte PNG signature.
 */
using CannonSquad.Content;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class PictureExportTests
{
    [Fact]
    public void WriteAllPutsEveryPictureIntoTheFolderAsPng()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pictures");
        IReadOnlyList<string> files = PictureExport.WriteAll(folder);

        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            byte[] head = File.ReadAllBytes(file)[..8];
            Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, head);
        }
    }
}
