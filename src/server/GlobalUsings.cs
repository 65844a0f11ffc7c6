global using Lanternmarch.Messages;
global using Lanternmarch.Tables;
global using proto.consts;
global using proto.errors;
