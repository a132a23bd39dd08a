/*
 * Builds the `save` command and its subcommands for System.CommandLine. Each subcommand's action
 * turns its arguments into full paths, passes them to SaveReport or SaveTransfer, and gets back an
 * exit code with a text. The text goes to the console and the code is returned as the command's
 * result. Restore and import, which replace the save, do that work inside
 * CommandLine.WithFolderLock; show, backups and export take no lock.
 */
using System.CommandLine;
using Wheelwatt.Core;

namespace Wheelwatt.Desktop;

/// <summary>
/// `save show`, `save backups`, `save restore N`, `save export FILE` and `save import FILE`: looking at the save,
/// its backups, and carrying a game to another computer. Commands that replace the save hold the data folder's
/// lock, so they never run under a game that is playing there.
/// </summary>
public static class SaveCommands
{
    public static Command Create()
    {
        var save = new Command("save", "Look at the save, its backups, restore one, or export and import a save.");
        save.Add(CreateShow());
        save.Add(CreateBackups());
        save.Add(CreateRestore());
        save.Add(CreateExport());
        save.Add(CreateImport());
        return save;
    }

    /// <summary>`save show [FILE]`: the save as the game would load it, as JSON.</summary>
    private static Command CreateShow()
    {
        var file = new Argument<FileInfo?>("FILE")
        {
            Description = "The save file to show; the game's own save unless given.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var show = new Command("show", "Print the save (FILE, or the game's own) as the game would load it, as JSON; exit 1 for an unreadable file.");
        show.Add(file);
        show.SetAction(parsed =>
        {
            // Without FILE this is the save in the default data directory, since `show` has no
            // data directory option.
            string path = parsed.GetValue(file)?.FullName ?? SaveSystem.GetSavePath(GameWindowOptions.DefaultDataDirectory);
            var (exitCode, text) = SaveReport.Show(path);
            // The restore hint needs a failed read, an offer for that folder, and a file bearing
            // the save's own name. A broken "copy.json" beside the save therefore gets only its
            // error, as restoring a backup would not mend it.
            if (exitCode != 0 && RestoreOffer.For(Path.GetDirectoryName(path)!) is { } offer && Path.GetFileName(path) == SaveSystem.SaveFileName)
            {
                text += Environment.NewLine + "wheelwatt: " + offer.CommandLineHint(Path.GetDirectoryName(path)!);
            }
            (exitCode == 0 ? Console.Out : Console.Error).WriteLine(text);
            return exitCode;
        });
        return show;
    }

    private static Command CreateBackups()
    {
        // The action looks the value up by this same option object, so the one added to the
        // command must be the one it captures.
        var dataDir = CommandLine.DataDirectoryOption();
        var backups = new Command("backups", "List the backups of the save, newest first: number, time, player level, coins and floors.");
        backups.Add(dataDir);
        backups.SetAction(parsed => Print(SaveTransfer.ListBackups(parsed.GetValue(dataDir)!.FullName)));
        return backups;
    }

    private static Command CreateRestore()
    {
        // Text that is no integer is rejected by the parser before the action runs; 0 or a
        // negative number parses and reaches SaveTransfer.Restore.
        var number = new Argument<int>("N") { Description = "The backup's number in `save backups` (1 is the newest)." };
        var dataDir = CommandLine.DataDirectoryOption();
        var restore = new Command("restore", "Put backup N back as the save; the save it replaces is kept as a backup first.");
        restore.Add(number);
        restore.Add(dataDir);
        restore.SetAction(parsed =>
        {
            string folder = parsed.GetValue(dataDir)!.FullName;
            // A missing folder is neither created nor locked: the backup listing's text explains
            // the case, and its exit code is replaced with Refused because nothing was restored.
            return Directory.Exists(folder)
                ? CommandLine.WithFolderLock(folder, () => Print(SaveTransfer.Restore(folder, parsed.GetValue(number), DateTime.Now)))
                : Print(SaveTransfer.ListBackups(folder) with { ExitCode = SaveTransfer.Refused });
        });
        return restore;
    }

    private static Command CreateExport()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "The file to write the save to." };
        var dataDir = CommandLine.DataDirectoryOption();
        var export = new Command("export", "Write a copy of the save to FILE, to carry the game to another computer.");
        export.Add(file);
        export.Add(dataDir);
        export.SetAction(parsed => Print(SaveTransfer.Export(parsed.GetValue(dataDir)!.FullName, parsed.GetValue(file)!.FullName)));
        return export;
    }

    private static Command CreateImport()
    {
        var file = new Argument<FileInfo>("FILE") { Description = "A save file of this game, as `save export` writes it." };
        var dataDir = CommandLine.DataDirectoryOption();
        var import = new Command("import", "Make FILE the save, once it is checked in full; the save it replaces is kept as a backup first.");
        import.Add(file);
        import.Add(dataDir);
        import.SetAction(parsed =>
        {
            string folder = parsed.GetValue(dataDir)!.FullName;
            // A new computer may have no data folder yet, and it must exist before the lock is
            // taken; an existing one is left as it is.
            Directory.CreateDirectory(folder);
            return CommandLine.WithFolderLock(folder, () => Print(SaveTransfer.Import(folder, parsed.GetValue(file)!.FullName, DateTime.Now)));
        });
        return import;
    }

    /// <summary>
    /// Keeps standard output for successful results: (0, text) is printed there unchanged, while
    /// any other code sends "wheelwatt: " and the text to standard error.
    /// </summary>
    private static int Print((int ExitCode, string Text) result)
    {
        if (result.ExitCode == 0)
        {
            Console.WriteLine(result.Text);
        }
        else
        {
            Console.Error.WriteLine("wheelwatt: " + result.Text);
        }
        return result.ExitCode;
    }
}
