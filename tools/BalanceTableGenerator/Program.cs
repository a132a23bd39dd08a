/*
 * Writes the generated table source to the path in args[0], or to the console without arguments.
 */
using BalanceTableGenerator;

string source = TableSourceWriter.Write();
if (args.Length == 0)
{
    Console.Write(source);
}
else
{
    File.WriteAllText(args[0], source);
}
