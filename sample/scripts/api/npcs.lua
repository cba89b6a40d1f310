-- Entry points: the characters that stand on a map.

local events = require "core.events"

local api = {}

api.do_npc_function = events.relay("npc_used")
api.req_npc_drop = events.relay("npc_feeding_requested")
api.on_feed_over_npc = events.relay("npc_fed")
api.req_npc_op = events.relay("npc_operated")
api.req_npc_mark = events.relay("npc_marked")

function api.check_npc_can_show()
    return true
end

function api.check_npc_is_unlock()
    return false
end

function api.check_npc_can_interaction()
    return true
end

--- What has been paid so far: a list of { cid, count }.
function api.get_npc_costed()
    return {}
end

function api.get_npc_mark_info()
    return { false, { 0, 0 } }
end

return api
