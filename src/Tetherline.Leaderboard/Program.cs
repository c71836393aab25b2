using Tetherline.Leaderboard;

// `dotnet run --project src/Tetherline.Leaderboard` serves the board; with an operator command first
// (remove-entry, ban, unban) it does that on the board's database and exits.
if (args.Length > 0 && OperatorCommand.IsOne(args[0])) return await OperatorCommand.RunAsync(args);
var app = BoardApp.Build(args);
await app.RunAsync();
return 0;
