-- The maps. data_path names a file of sample/maps; a map with sever_refresh gets its monsters from the scripts.

local schema = require "config.schema"

local WORLD, DUNGEON, ARENA = 1, 2, 3

local function map(id, file, name, kind)
    local is_scripted = kind == DUNGEON
    return { id = id, map = file, data_path = file, name = name, type = kind, sever_refresh = is_scripted and 1 or 0 }
end

return schema.define("tb_map", {
    map(1, "vale", "Emberwick Vale", WORLD),
    map(2, "cave", "Glimmer Cave", WORLD),
    map(3, "road", "The South Road", WORLD),
    map(11, "crypt", "The Old Crypt", DUNGEON),
    map(12, "lair", "The Crypt's Heart", DUNGEON),
    map(13, "tower", "The Tower", DUNGEON),
    map(14, "yard", "The Training Yard", DUNGEON),
    map(15, "vault", "The Vault", DUNGEON),
    map(20, "arena", "The Arena", ARENA),
})
