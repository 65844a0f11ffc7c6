global using Lanternmarch.Messages;
global using Lanternmarch.Tables;
global using static Lanternmarch.Tables.TableKinds;
global using static Lanternmarch.Tables.TableKinds.Levels;
global using proto.consts;
global using proto.errors;
