-- The dungeons on offer, and what a run of each is made of.

local bag = require "server.bag"
local config = require "config.init"
local loot = require "server.loot"

local Type = Native.DungeonTypeEnum

local PACK_RADIUS = 1.4

local dungeons = {}

local function chain(table_name, id)
    local rows = {}
    while id ~= 0 do
        rows[#rows + 1] = config.row(table_name, id)
        id = rows[#rows].next_id
    end
    return rows
end

local function offer(name, type, row, stages)
    return {
        name = name, type = type, row = row, stages = stages, setting = config.row("tb_battle_setting", row.dun_set),
    }
end

local crypt, tower = config.row("tb_dungeon", 1), config.row("tb_tower", 1)
local yard, vault = config.row("tb_liangong_level", 1), config.row("tb_gold_dungeon", 1)

--- Each is { name, type, row, setting, stages }. Its stages are its layers, floors or waves.
dungeons.offers = {
    offer("Yard", Type.LianGong, yard, chain("tb_liangong_boshu", yard.liangong_id)),
    offer("Vault", Type.Pig, vault, { vault }),
    offer("Crypt", Type.Normal, crypt, crypt.layers),
    offer("Tower", Type.Tower, tower, chain("tb_tower", tower.id)),
}

function dungeons.map_of(dungeon, stage)
    return dungeon.stages[stage].map_id or dungeon.row.map_id
end

--- The monsters of a stage as the client's MapContentInfo records, each pack in a ring.
function dungeons.monsters_of(dungeon, stage)
    local monsters = {}
    for _, pack in ipairs(dungeon.stages[stage].packs) do
        local radius = #pack > 1 and PACK_RADIUS or 0
        for place, id in ipairs(pack) do
            local angle = 2 * math.pi * place / #pack
            monsters[#monsters + 1] = {
                type = Native.MapContentEnum.Monster.Value, cfgId = id, guid = #monsters + 1,
                localPos = { x = pack.at[1] + radius * math.cos(angle), y = pack.at[2] + radius * math.sin(angle) },
            }
        end
    end
    return monsters
end

--- Pays the prize for a won run and, won or lost, the gold dungeon's coins. Answers a list of { item, count }.
function dungeons.settle(dungeon, is_won, damage)
    local paid = is_won and loot.award(dungeon.row) or {}
    local coins = dungeon.type == Type.Pig and damage // dungeon.row.type_misc or 0
    if coins > 0 then
        bag.add({ [bag.GOLD] = coins })
        table.insert(paid, 1, { item = bag.GOLD, count = coins })
    end
    return paid
end

return dungeons
