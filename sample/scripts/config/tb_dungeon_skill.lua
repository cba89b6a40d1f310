-- The battle items, by their ids in tb_item: the spell that each casts, and the attack that it is cast with.

local schema = require "config.schema"

return schema.define("tb_dungeon_skill", {
    { id = 31, skill = 3001, skill_att = 60 },
    { id = 32, skill = 3002, skill_att = 90 },
    { id = 33, skill = 3003, skill_att = 60 },
})
