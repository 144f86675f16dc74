/*
 * Photographs each named subject in a studio run of its own and tiles the pictures into one PNG.
 * Execute finds the subjects, chooses how many pictures each gets and in how many columns, and
 * opens one window that all the runs share. Tile then crops and places the pictures in the order
 * they were taken. The exit code is 1 if any run logged an error, though the sheet is still saved.
 */
using Gorrak.Content;
using Gorrak.Desktop;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>Draws a contact sheet: one subject over the whole sheet, or several, separated by commas, a row each.</summary>
public static class SheetCommand
{
    private const int CellPixels = 450;

    public static int Execute(GameOptions options, string names, string file)
    {
        using var driver = new Driver();
        options = options with { DataDir = options.DataDir ?? driver.TemporaryFolder };
        GameContent.Prepare(options);
        // An unknown name throws here, before any window opens.
        SheetSubject[] subjects = [.. names.Split(',').Select(Find)];
        (int cellsEach, int columns) = subjects switch
        {
            [{ Seconds: > 0 }] => (12, 4),
            [_] => (6, 3),
            _ => subjects.Any(subject => subject.Seconds > 0) ? (6, 6) : (4, 4),
        };

        // The window keeps the screen's shape at the height of a cell: a 16:9 screen gives 800 by
        // 450, of which Tile keeps the middle 450.
        using var window = GameWindow.OpenForTools(
            width: CellPixels * Screen.Width / Screen.Height,
            height: CellPixels
        );
        List<Texture> cells = [];
        int errors = 0;
        foreach (SheetSubject subject in subjects)
        {
            // Photograph is lazy, and AddRange draws it to the end, so the errors read next are
            // those of a finished run.
            cells.AddRange(new Studio(options, subject).Photograph(window, cellsEach));
            errors += Log.ErrorCount;
            foreach (string error in Log.Errors)
            {
                Console.Error.WriteLine(error);
            }
        }
        // The picture counts divide evenly by the columns: 12 in 4 make three rows, 6 in 3 make
        // two, and several subjects fill one row each.
        GameWindow.SavePng(Tile(cells, columns), file);
        return errors > 0 ? 1 : 0;
    }

    private static SheetSubject Find(string name)
    {
        SheetSubject[] all = [.. SheetSubjects.All()];
        return all.FirstOrDefault(subject => subject.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new UsageException(
                $"There is no subject \"{name}\"; there are {string.Join(", ", all.Select(subject => subject.Name))}."
            );
    }

    /// <summary>Lays out the middle square of each picture, with a line between them.</summary>
    private static Texture Tile(List<Texture> cells, int columns) =>
        Texture.Paint(
            "Sheet",
            columns * CellPixels,
            cells.Count / columns * CellPixels,
            (x, y) =>
            {
                // With four columns, sheet point (500, 460) falls in cell 1 * 4 + 1 = 5, at (50,
                // 10) within it. In a picture 800 wide, 175 pixels are skipped on the left, so its
                // bytes start at (10 * 800 + 50 + 175) * 4 = 32900.
                Texture cell = cells[y / CellPixels * columns + x / CellPixels];
                (x, y) = (x % CellPixels, y % CellPixels);
                int at = (y * cell.Width + x + (cell.Width - CellPixels) / 2) * 4;
                return x == 0 || y == 0
                    ? Palette.Charcoal
                    : Colour.Hex(cell.Pixels[at] << 16 | cell.Pixels[at + 1] << 8 | cell.Pixels[at + 2]);
            }
        );
}
