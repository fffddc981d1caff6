using System.Diagnostics;
using Tumblekeep.Bake.Pictures;
using Tumblekeep.Bake.Pipeline;

// Without a file, the preview goes beside the tool's own build, where nothing is committed.
if (args is ["preview", var name, .. var rest] && rest.Length <= 1)
    return ShowPreview(name, rest is [var file] ? file : Path.Combine(AppContext.BaseDirectory, "previews", name + ".png"));

if (args is not [var content, var output])
{
    Console.Error.WriteLine("usage: bake <content folder> <output folder>");
    Console.Error.WriteLine("       bake preview <picture>[.part][@half] [file.png]");
    return 2;
}

if (!Directory.Exists(content))
{
    Console.Error.WriteLine($"{content}: error: no such folder");
    return 2;
}

var watch = Stopwatch.StartNew();
var report = Baker.Bake(Sources.Find(content), output);

// "file: error: text" is the form that MSBuild and editors turn into a link.
foreach (var fault in report.Faults)
    Console.Error.WriteLine($"{fault.Source}: error: {fault.Message}");
if (report.Baked.Count > 0)
    Console.WriteLine($"Baked {report.Baked.Count} sources in {watch.Elapsed.TotalSeconds:0.0} s.");
return report.Faults.Count == 0 ? 0 : 1;

// Run from anywhere in the checkout, it finds the content above.
static int ShowPreview(string name, string file)
{
    var folder = new DirectoryInfo(Environment.CurrentDirectory);
    while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "content", "art"))) folder = folder.Parent;
    if (folder is null)
    {
        Console.Error.WriteLine("error: run it inside the checkout, where content/art is");
        return 2;
    }

    try
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var (width, height) = Preview.Write(Path.Combine(folder.FullName, "content"), name, file);
        Console.WriteLine($"{Path.GetFullPath(file)}: {width} x {height}");
        return 0;
    }
    catch (Exception error) when (error is IOException or InvalidDataException)
    {
        Console.Error.WriteLine($"{name}: error: {error.Message}");
        return 1;
    }
}
